using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Engine.Resources;

namespace Romork.Game.Vehicle;

/// <summary>
/// The handbrake button's face: a touch that begins on it shows the on picture and <see cref="far"/>, a
/// touch that ends on it the off picture, hiding <see cref="far"/>. The handbrake itself is the car controller's.
/// </summary>
public class elfreni : Behaviour
{
    public Texture? elfrenion;
    public Texture? elfrenioff;
    public SceneObject? far;

    /// <summary>1 while the face shows on; nothing else reads it.</summary>
    public static int durum;

    private TextureElement? _element;

    protected override void OnStart()
    {
        durum = 0;
        _element = GetComponent<TextureElement>();
    }

    protected override void OnUpdate()
    {
        if (_element is null) return;
        foreach (var t in Input.Touches)
        {
            if (!_element.HitTest(t.Position)) continue;
            if (t.Phase == TouchPhase.Began) Show(1, elfrenion, true);
            else if (t.Phase == TouchPhase.Ended) Show(0, elfrenioff, false);
        }
    }

    private void Show(int state, Texture? picture, bool farShown)
    {
        durum = state;
        _element!.Texture = picture;
        far?.SetActive(farShown);
    }
}
