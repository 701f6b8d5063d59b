/*
 * Builds a scrolling list of fifty rows with labels, radial sprites, buttons and key bindings,
 * lets it settle, then checks that 120 idle frames allocate no managed memory. Nothing on screen
 * changes while it counts, so any allocation comes from the per-frame work itself.
 */
using Slipangle.Engine.Input;
using Slipangle.Engine.Widgets;

namespace Slipangle.Tests.Widgets;

public sealed class AllocationTests
{
    [Fact]
    public void A_still_screen_of_two_hundred_widgets_allocates_nothing_per_frame()
    {
        var game = new UiGame();
        var screen = game.Add<Panel>("Screen", Vector2.Zero);
        screen.horizontal = screen.vertical = AxisAnchor.Fill(16f);
        var list = game.Add<Panel>("List", new Vector2(600f, 600f), parent: screen);
        list.SceneObject.AddComponent<ScrollView>().content =
            game.Add<Widget>("Content", new Vector2(600f, 2000f), parent: list);
        var content = list.GetComponent<ScrollView>()!.content!;
        content.SceneObject.AddComponent<StackLayout>().vertical = true;
        // Four objects a row make 200, and the screen, list and content take the count past the
        // 200 asserted below.
        for (int i = 0; i < 50; i++)
        {
            var row = game.Add<Panel>($"Row{i}", new Vector2(560f, 48f), parent: content);
            var label = game.Add<Label>("Name", new Vector2(300f, 40f), parent: row);
            label.text = $"Row number {i}, a little longer than fits";
            // Alternates the two ways of handling text too long for its label, so both are
            // measured.
            label.overflow = i % 2 == 0 ? TextOverflow.Shrink : TextOverflow.Clamp;
            var icon = game.Add<Sprite>("Gauge", new Vector2(40f, 40f), parent: row);
            icon.fill = FillMethod.Radial;
            icon.fillAmount = i / 50f;
            var buy = game.Add<Panel>("Buy", new Vector2(80f, 40f), parent: row);
            buy.SceneObject.AddComponent<Button>().onClick = Bought;
            buy.SceneObject.AddComponent<KeyBinding>().key = Key.Enter;
        }
        Assert.True(game.Runtime.Scenes.CountObjects() > 200);
        game.Frames(3);
        // Rests the pointer on the screen unpressed; the three frames after it absorb any
        // first-time cost.
        game.Input.SetPointer(InputState.MousePointer, new Vector2(0f, 0f), false);
        game.Frames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: a screen that drew nothing would allocate nothing too.
        Assert.True(game.Widgets.DrawList.Count > 150);
    }

    private static void Bought()
    {
    }
}
