/*
 * Checks which pointer events TapTest.Presses counts as a press of a HUD element, by variant,
 * platform, pointer kind, place and phase. Start builds a scene with one element and a probe that
 * records the count in every frame. The tests plan pointer input by frame index from 0, step the
 * host that many frames and compare the recorded list. Input has to be planned before the step
 * that runs its frame.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Game.Common;

namespace Romork.Game.Tests.Common;

public class TapTestTests
{
    /// <summary>
    /// The element covers 100 to 200 on both axes of a 400x300 screen. This is its centre and also
    /// half the screen height, so the point is inside whether Y counts from the top or the bottom.
    /// </summary>
    private static readonly Vector2 Inside = new(150, 150);
    private static readonly Vector2 Outside = new(20, 20);

    /// <summary>Counts the presses of an element in every frame; it sits on its own object so it runs while the element's is inactive.</summary>
    private sealed class PressCounter : Behaviour
    {
        /// <summary>
        /// Null is a valid value here and is handed on as it is; the missing-element case depends
        /// on that.
        /// </summary>
        public TextureElement? Element;
        public TapVariant Variant;
        /// <summary>
        /// Gets one entry per update, so with the probe running from the first frame the list index
        /// is the frame index.
        /// </summary>
        public List<int> PerFrame = new();
        protected override void OnUpdate() => PerFrame.Add(TapTest.Presses(Element, Variant));
    }

    /// <summary>
    /// Returns a loaded scene in which no frame has been stepped yet, so a test can still change
    /// the element or plan input for frame 0. The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, PressCounter Counter, TextureElement Element) Start(RuntimePlatform platform, TapVariant variant)
    {
        var host = new HeadlessHost(new HeadlessOptions { Platform = platform, ScreenWidth = 400, ScreenHeight = 300 });
        PressCounter? counter = null;
        TextureElement? element = null;
        host.Engine.Scenes.Register("tap", scene =>
        {
            // Created before the probe, whose initialiser below reads this variable.
            element = scene.CreateObject("button").AddComponent<TextureElement>(e => e.PixelRect = new Rect(100, 100, 100, 100));
            counter = scene.CreateObject("probe").AddComponent<PressCounter>(c =>
            {
                c.Element = element;
                c.Variant = variant;
            });
        });
        // Loading runs the callback above, which fills both locals; the non-null marks on the
        // return rely on it.
        host.Load("tap");
        return (host, counter!, element!);
    }

    public enum Pointer { Touch, Mouse }

    // Which pointer each variant listens to on each platform; the other one never presses.
    public static TheoryData<TapVariant, RuntimePlatform, Pointer> Listens => new()
    {
        { TapVariant.Full, RuntimePlatform.Android, Pointer.Touch },
        { TapVariant.Full, RuntimePlatform.IPhone, Pointer.Touch },
        { TapVariant.Full, RuntimePlatform.Editor, Pointer.Mouse },
        { TapVariant.Full, RuntimePlatform.Desktop, Pointer.Mouse },
        { TapVariant.TouchOnly, RuntimePlatform.Android, Pointer.Touch },
        { TapVariant.TouchOnly, RuntimePlatform.IPhone, Pointer.Touch },
        { TapVariant.TouchOnly, RuntimePlatform.Editor, Pointer.Touch },
        { TapVariant.TouchOnly, RuntimePlatform.Desktop, Pointer.Touch },
        { TapVariant.EditorMouse, RuntimePlatform.Android, Pointer.Touch },
        { TapVariant.EditorMouse, RuntimePlatform.IPhone, Pointer.Touch },
        { TapVariant.EditorMouse, RuntimePlatform.Editor, Pointer.Mouse },
        { TapVariant.EditorMouse, RuntimePlatform.Desktop, Pointer.Touch },
    };

    /// <summary>
    /// Crosses the 12 rows with both pointers, both places and both phases, which gives 96 cases.
    /// Just one of the eight cases for a row expects a press: the pointer listened to, inside, in
    /// its first frame.
    /// </summary>
    public static IEnumerable<object[]> Cases()
    {
        foreach (var row in Listens)
        {
            var (variant, platform, listened) = ((TapVariant)row[0], (RuntimePlatform)row[1], (Pointer)row[2]);
            foreach (var pointer in new[] { Pointer.Touch, Pointer.Mouse })
                foreach (var inside in new[] { true, false })
                    foreach (var began in new[] { true, false })
                        yield return [variant, platform, pointer, inside, began, pointer == listened && inside && began];
        }
    }

    /// <summary>
    /// Frame 0 puts the pointer down outside; frame 1 either puts it down at the target (began) or
    /// moves the held pointer there (moved). Only frame 1 is judged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void PressesFollowPlatformPointerPlaceAndPhase(TapVariant variant, RuntimePlatform platform, Pointer pointer, bool inside, bool began, bool pressed)
    {
        var (host, counter, _) = Start(platform, variant);
        using var _host = host;
        var target = inside ? Inside : Outside;
        if (pointer == Pointer.Touch)
        {
            // Plans only frame 1 for finger 3, so the touch begins right at the target.
            if (began) host.Input.Touch(1, 3, Engine.Input.TouchPhase.Began, target);
            else host.Input.Drag(0, [Outside, target], fingerId: 3);
        }
        else
        {
            if (began) host.Input.Mouse(1, target, down: true);
            else
            {
                // Pressing outside first means the button is already held when the mouse reaches
                // the target. The next line gives no button state, so it is a move and not a new
                // press.
                host.Input.Mouse(0, Outside, down: true);
                host.Input.Mouse(1, target);
            }
        }
        // Runs frames 0 and 1, which fill the two entries read below.
        host.Step(2);
        Assert.Equal(0, counter.PerFrame[0]);
        Assert.Equal(pressed ? 1 : 0, counter.PerFrame[1]);
    }

    [Fact]
    public void EveryFingerLandingInsideCountsOnceAndOnlyInItsFirstFrame()
    {
        var (host, counter, _) = Start(RuntimePlatform.Android, TapVariant.Full);
        using var _host = host;
        // Two fingers land inside in the same frame and stay for three, while a third taps
        // outside. Frame 0 therefore counts 2, and the frames in which the fingers merely rest
        // count 0.
        host.Input.Hold(0, Inside, 3, fingerId: 0);
        host.Input.Hold(0, Inside + Vector2.One, 3, fingerId: 1);
        host.Input.Tap(0, Outside, fingerId: 2);
        host.Step(3);
        Assert.Equal([2, 0, 0], counter.PerFrame);
    }

    [Fact]
    public void ATouchThatBeginsOutsideAndSlidesInNeverPresses()
    {
        var (host, counter, _) = Start(RuntimePlatform.IPhone, TapVariant.Full);
        using var _host = host;
        // The finger is at X = 90 in frame 1, just left of the edge at 100, and inside from frame
        // 2 on. The last move stays inside, so neither entering nor moving within the element may
        // count.
        host.Input.Drag(0, [Outside, new Vector2(90, 150), Inside, Inside + new Vector2(10, 0)]);
        host.Step(5);
        Assert.All(counter.PerFrame, n => Assert.Equal(0, n));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("missing")]
    public void DisabledInactiveOrMissingElementIsNeverPressed(string state)
    {
        var (host, counter, element) = Start(RuntimePlatform.Android, TapVariant.TouchOnly);
        using var _host = host;
        // Each state is set before the first step, so the tap in frame 0 already meets it. The
        // same tap on an untouched element would count as one press.
        switch (state)
        {
            case "disabled": element.Enabled = false; break;
            case "inactive": element.Object.SetActive(false); break;
            default: counter.Element = null; break;
        }
        host.Input.Tap(0, Inside);
        host.Step();
        // Comparing the whole list also proves that the probe ran once; an empty list would fail.
        Assert.Equal([0], counter.PerFrame);
    }
}
