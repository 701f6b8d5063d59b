/*
 * Checks a ring buffer that carries stereo frames from a writing thread to a reading one. The
 * first test streams numbered frames through it on two threads and checks that none is lost, split
 * or out of order. The second works on one thread with a tiny ring and traces exactly what happens
 * when it is full, wraps round and runs empty. Write returns how many frames it took, while Read
 * always fills its span and counts the frames it had to make up.
 */
using Slipangle.Engine.Audio;

namespace Slipangle.Tests.Engine.Audio;

public class SampleRingTests
{
    [Fact]
    public void Frames_cross_from_the_writing_thread_to_the_reading_one_whole_and_in_order()
    {
        // The frames carry their own index as a float, and 200,000 is well inside the range where
        // a float holds whole numbers exactly.
        const int total = 200_000;
        var ring = new SampleRing(1000);
        var writer = new Thread(() =>
        {
            var chunk = new float[2 * 320];
            int next = 0;
            // Sizes vary from block to block, so frames meet the end of the ring at many different
            // offsets. They never exceed 313 frames, which fits the 320 of the chunk.
            for (int size = 7; next < total; size = size % 301 + 13)
            {
                int frames = Math.Min(size, total - next);
                for (int i = 0; i < frames; i++)
                {
                    chunk[2 * i] = next + i;
                    chunk[2 * i + 1] = -(next + i);
                }
                int done = 0;
                // Write may take only part of the chunk when the ring is nearly full, so the rest
                // is offered again until all of it is in.
                while (done < frames)
                    done += ring.Write(chunk.AsSpan(2 * done, 2 * (frames - done)));
                next += frames;
            }
        });
        writer.Start();

        var read = new float[2 * 300];
        int expected = 0;
        bool inOrder = true;
        for (int size = 5; expected < total; size = size % 257 + 11)
        {
            // Asking for no more than is queued means the reader never runs the ring dry, which is
            // why MissedFrames must be 0 at the end. The size may be zero, and the loop then
            // simply tries again.
            int frames = Math.Min(size, ring.QueuedFrames);
            ring.Read(read.AsSpan(0, 2 * frames));
            // The right channel holds the negative of the left, so a frame torn in half or with
            // its channels swapped fails too. The result is collected and asserted after the join,
            // because leaving this loop early would strand the writer on a full ring.
            for (int i = 0; i < frames; i++, expected++)
                inOrder &= read[2 * i] == expected && read[2 * i + 1] == -expected;
        }
        writer.Join();

        Assert.True(inOrder);
        Assert.Equal(0, ring.MissedFrames);
        Assert.Equal(0, ring.QueuedFrames);
    }

    [Fact]
    public void A_full_ring_takes_what_fits_and_an_empty_one_plays_silence_and_counts_the_gap()
    {
        var ring = new SampleRing(5);
        Assert.Equal(8, ring.CapacityFrames);
        float[] numbers = [.. Enumerable.Range(1, 20).Select(i => (float)i)];
        // Twenty numbers are ten stereo frames, of which eight fit.
        Assert.Equal(8, ring.Write(numbers));
        Assert.Equal(0, ring.Write(numbers));

        var six = new float[12];
        ring.Read(six);
        Assert.Equal(numbers[..12], six);
        // Six frames were read, leaving 13 to 16 in the ring, so there is room for these three and
        // they wrap round to its start.
        Assert.Equal(3, ring.Write(numbers.AsSpan(0, 6)));

        var seven = new float[14];
        ring.Read(seven);
        // Two old frames and three new ones make five. The last two of the seven asked for are
        // silence, and they are the two counted as missed.
        Assert.Equal([13f, 14f, 15f, 16f, 1f, 2f, 3f, 4f, 5f, 6f, 0f, 0f, 0f, 0f], seven);
        Assert.Equal(2, ring.MissedFrames);
    }
}
