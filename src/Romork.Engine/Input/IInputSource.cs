namespace Romork.Engine.Input;

/// <summary>
/// Something that produces input: the window backend, a headless script, a test. The engine asks
/// every source once at the start of each frame, before it builds the frame's input state.
/// </summary>
public interface IInputSource
{
    /// <param name="frame">0-based index of the frame about to run.</param>
    /// <param name="sink">Where this frame's events go.</param>
    void Feed(int frame, IInputSink sink);
}
