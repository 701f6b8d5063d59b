using System.Globalization;
using Slipangle.Engine.Storage;
using Slipangle.Saver;

// Saves without pause until it is killed: each frame sets every key to the frame's number and asks for a save, so a
// save that held half of one frame would show keys that disagree. Frames go on from the number it finds, so the
// test can also tell that progress never runs backwards.
//   dotnet Slipangle.Saver.dll SAVE_FOLDER KEYS_OF_EACH_TYPE

if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int keysOfEachType))
{
    Console.Error.WriteLine("usage: Slipangle.Saver SAVE_FOLDER KEYS_OF_EACH_TYPE");
    return 2;
}
Log.SetSink(static (level, line) => Console.Error.WriteLine($"{level}: {line}"));
var runtime = new Runtime();
var store = runtime.Add(PreferenceStore.Open(args[0]));
if (store.Outcome == OpenOutcome.InUseByAnotherCopy)
    return 3;

string[] intKeys = Names("Int"), floatKeys = Names("Float"), textKeys = Names("Text");
int frame = store.GetInt(SaverKeys.Frame) + 1;
bool ready = false;
while (true)
{
    string text = frame.ToString(CultureInfo.InvariantCulture);
    for (int i = 0; i < keysOfEachType; i++)
    {
        store.SetInt(intKeys[i], frame);
        store.SetFloat(floatKeys[i], frame);
        store.SetString(textKeys[i], text);
    }
    store.SetInt(SaverKeys.Frame, frame);
    store.Save();
    runtime.Frame(1f / 60f);
    frame++;
    if (!ready)
    {
        // Once a save is on disk, every kill from here on finds one to check.
        store.Flush();
        Console.WriteLine(SaverKeys.Ready);
        ready = true;
    }
}

string[] Names(string kind) => [.. Enumerable.Range(0, keysOfEachType).Select(i => $"{kind}{i}")];
