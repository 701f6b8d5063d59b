using System.Runtime.InteropServices;
using Slipangle.Content.Boot;
using Slipangle.Desktop;
using Slipangle.Desktop.Audio;
using Slipangle.Desktop.Host;
using Slipangle.Engine.Audio;

// The executable: one window, the game inside it, and the save in the user's data folder.
Settings.Load(DesktopFolders.SettingsFile);
using var store = PreferenceStore.Open(DesktopFolders.SaveFolder);
if (store.Outcome == OpenOutcome.InUseByAnotherCopy)
{
    Console.Error.WriteLine(PreferenceStore.AnotherCopyMessage);
    return 1;
}

using var window = GameWindow.Open(1280, 720, visible: true, out string? failure);
if (window is null)
{
    Console.Error.WriteLine(failure);
    return 1;
}

var device = new DesktopDevice();
var runtime = GameBoot.Create(new BootOptions { Store = store, Device = device });
GameBoot.Start(runtime);
FrameDrawer drawer;
try
{
    drawer = new FrameDrawer();
}
catch (Exception exception) when (exception is InvalidOperationException or IOException)
{
    Console.Error.WriteLine($"Slipangle can't draw here: {exception.Message}");
    return 1;
}
using var drawing = drawer;
var audio = AudioOutput.Open(runtime.Get<AudioMixer>()!);
var loop = new DesktopLoop(window, runtime, drawer, audio, () => device.QuitRequested);
// A polite kill closes the game as the window's close button does, so that the save is written.
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
{
    signal.Cancel = true;
    loop.RequestStop();
});
loop.Run();
// Closing the game leaves its scenes as a scene switch would, so what they keep on leaving is saved too.
foreach (var scene in runtime.Scenes.LoadedScenes.ToArray())
    runtime.Scenes.Unload(scene);
audio.Close();
store.Close();
return 0;
