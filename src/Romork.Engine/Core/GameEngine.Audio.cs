using Romork.Engine.Audio;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    private AudioService? _audio;

    /// <summary>Sound: the mixer the game plays into, with the player's volume and mute.</summary>
    public AudioService Audio => _audio ??= new AudioService(this, Options.Audio);
}
