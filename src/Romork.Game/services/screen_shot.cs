using Romork.Engine.Core;
using Romork.Engine.Input;
using Romork.Engine.Rendering;
using Romork.Engine.Timing;

namespace Romork.Game.Services;

/// <summary>
/// Saves the whole screen as "SavedScreen.png" beside the game's data folder when S goes down, once
/// the frame is completely drawn. The file is created new: once it exists, later presses leave it as
/// it is. A capture that cannot be written is logged and dropped; the player sees nothing either way.
/// </summary>
public class screen_shot : Behaviour
{
    public const string FileName = "SavedScreen.png";

    protected override void OnUpdate()
    {
        // Each press captures on its own; holding the key down is one press.
        if (Input.GetKeyDown(Key.S)) StartSequence(Capture());
    }

    /// <summary>
    /// The data folder's path followed by "/../SavedScreen.png", resolved here rather than by the file
    /// system, so the file lands in the user's data folder whatever the data folder is linked to.
    /// </summary>
    public static string PathIn(string dataPath) => Path.GetFullPath(Path.Combine(dataPath, "..", FileName));

    private IEnumerator<Wait?> Capture()
    {
        yield return Wait.EndOfFrame;
        if (Application.DataPath is not { } dataPath)
        {
            Log.Warning("Screenshot not saved: this run has no data folder.");
            yield break;
        }
        var path = PathIn(dataPath);
        // Reading and encoding the screen costs a few milliseconds; skip it when the file is there anyway.
        if (File.Exists(path))
        {
            Log.Info($"Screenshot not saved: {path} already exists.");
            yield break;
        }
        // The finished picture is read by the backend as it draws this frame; the sequence goes on then.
        var capture = Graphics.RequestCapture();
        yield return Wait.For(capture);
        int w = Screen.Width, h = Screen.Height;
        var image = new ScreenImage(w, h);
        image.ReadPixels(capture.Image!, 0, 0, w, h, 0, 0);
        Write(path, image.EncodeToPng());
    }

    private void Write(string path, byte[] png)
    {
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            Log.Info($"Screenshot not saved: {path} already exists.");
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot not saved to {path}: {ex.Message}");
            return;
        }
        try
        {
            using (file) file.Write(png);
            Log.Info($"Screenshot saved: {path} ({png.Length} bytes).");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot not saved to {path}: {ex.Message}");
            // The file is ours and incomplete; left in place it would block every later capture.
            TryDelete(path);
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Incomplete screenshot {path} could not be removed: {ex.Message}");
        }
    }
}
