using Romork.Engine.Core;
using Romork.Engine.Timing;

namespace Romork.Game.Services;

/// <summary>
/// Shows the prepared interstitial once it has loaded, when its object is switched on on an attempt
/// that shows one. It asks in the frame it starts and then once a frame, for as long as it exists.
/// </summary>
public class r_reklamgoster : Behaviour
{
    private int carpmasayisi;

    /// <summary>The counter read at start.</summary>
    internal int Carpmasayisi => carpmasayisi;

    protected override void OnStart()
    {
        carpmasayisi = AttemptCounter.Read(Prefs);
        if (AttemptCounter.Acts(carpmasayisi)) StartSequence(ShowWhenLoaded());
    }

    private static IEnumerator<Wait?> ShowWhenLoaded()
    {
        while (r_reklamiste.reklamObjesi is { } ad)
        {
            if (ad.IsLoaded())
            {
                ad.Show();
                yield break;
            }
            yield return null;
        }
    }
}
