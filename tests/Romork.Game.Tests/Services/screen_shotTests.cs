/*
 * Checks the screen_shot component: pressing S writes one picture of the finished frame, and an
 * existing file is kept. Start builds a desktop host with a recording device and a painter that
 * colours the screen by frame number, Press schedules the key, and ReadPng takes the written file
 * apart. Files go to a temporary folder of the test's own, which Dispose removes after the host is
 * gone.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Engine.Rendering;
using Romork.Game.Services;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Services;

public sealed class screen_shotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "romork-shot-" + Guid.NewGuid().ToString("N"));

    /// <summary>Paints the screen with a colour of its frame while the frame draws, so a capture tells which frame's drawing it saw.</summary>
    private sealed class FramePainter : Behaviour, IPostProcess
    {
        /// <summary>
        /// Set by the callback in Start when the component is added, before the painter draws its
        /// first frame.
        /// </summary>
        public RecordingDevice Device = null!;

        /// <summary>
        /// The cast keeps the low 8 bits, so colours repeat after 256 frames; the tests here stay
        /// far below that.
        /// </summary>
        public void OnRenderImage(RenderTexture source, RenderTexture destination) => Device.ScreenColour = ((byte)Time.FrameCount, 7, 9);
    }

    /// <summary>
    /// The caller has to dispose the host. The recording device replaces the engine's own before
    /// the scene loads, so the first frame already goes through it.
    /// </summary>
    private (HeadlessHost Host, RecordingDevice Device) Start(int width = 64, int height = 40)
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = _folder, ScreenWidth = width, ScreenHeight = height, Platform = RuntimePlatform.Desktop });
        var device = new RecordingDevice(host.Engine.Graphics);
        host.Engine.Graphics.Device = device;
        host.Engine.Scenes.Register("shot", s =>
        {
            var cam = s.CreateObject("Camera");
            cam.AddComponent<Camera>();
            cam.AddComponent<FramePainter>(p => p.Device = device);
            s.CreateObject("screen_shot").AddComponent<screen_shot>();
        });
        host.Load("shot");
        host.Step(3);
        return (host, device);
    }

    private string ShotPath => Path.Combine(_folder, screen_shot.FileName);

    /// <summary>
    /// Only schedules the key going down now and up again the given number of frames later; nothing
    /// happens until the host is stepped.
    /// </summary>
    private static void Press(HeadlessHost host, int frames = 1)
    {
        var at = host.Engine.Time.FrameCount;
        host.Input.Key(at, Key.S, true);
        host.Input.Key(at + frames, Key.S, false);
    }

    /// <summary>Width, height, colour type and the first pixel of an unfiltered 8-bit PNG as the encoder writes it.</summary>
    private static (int W, int H, byte ColourType, (byte, byte, byte) First) ReadPng(byte[] png)
    {
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        // After the 8-byte signature and the 8-byte chunk header, width sits at 16, height at 20
        // and the colour type at 25. The header chunk ends with its checksum at 32, so the next
        // chunk begins at 33.
        var (w, h, type) = (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)), png[25]);
        var idat = png.AsSpan(33);
        var length = BinaryPrimitives.ReadInt32BigEndian(idat);
        // The chunk's first 8 bytes are its length and type, so the compressed pixels start at 8.
        // This relies on the image data following the header directly.
        using var z = new ZLibStream(new MemoryStream(idat.Slice(8, length).ToArray()), CompressionMode.Decompress);
        var row = new byte[4];
        z.ReadExactly(row);
        // The first byte of a row names its filter, so the pixel starts at index 1.
        return (w, h, type, (row[1], row[2], row[3]));
    }

    [Fact]
    public void SPrintsTheFinishedFrameBesideTheDataFolderAndLaterPressesKeepTheFirst()
    {
        var (host, device) = Start(64, 40);
        using var _ = host;
        Press(host);
        host.Step();
        var pressedIn = host.Engine.Time.FrameCount;
        var first = File.ReadAllBytes(ShotPath);
        Assert.Equal(Path.Combine(_folder, "data", "..", screen_shot.FileName), Path.Combine(host.Engine.Application.DataPath!, "..", screen_shot.FileName));
        // RGB, screen-sized, and painted by the drawing of the very frame S went down in.
        Assert.Equal((64, 40, (byte)2, ((byte)pressedIn, (byte)7, (byte)9)), ReadPng(first));

        host.Step(5);
        Press(host);
        host.Step(2);
        Assert.Equal(first, File.ReadAllBytes(ShotPath));
        // The second press must not even read the screen; comparing the files alone would miss a
        // wasted capture.
        Assert.Equal(1, device.ScreenReads);
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("already exists"));
        host.AssertNoExceptions();
    }

    [Fact]
    public void HoldingSDownCapturesOnce()
    {
        var (host, device) = Start();
        using var _ = host;
        // The key stays down for 30 of the 40 frames, so a capture per held frame would raise the
        // count.
        Press(host, frames: 30);
        host.Step(40);
        Assert.Equal(1, device.ScreenReads);
        Assert.True(File.Exists(ShotPath));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedAndTheGameGoesOn()
    {
        var (host, _) = Start();
        using var _ = host;
        // A folder where the picture should go: creating the file fails, and it is not an existing picture.
        Directory.CreateDirectory(ShotPath);
        Press(host);
        host.Step(3);
        Assert.True(Directory.Exists(ShotPath));
        // The message has to name the path, which is taken here by a folder.
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("Screenshot not saved to") && l.Contains(ShotPath));
        host.AssertNoExceptions();
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
