using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Game.Effects;

/// <summary>
/// Flowing water: scrolls the main texture and, twice as fast in the same direction, the bump map
/// of one of the object's materials with the game's scaled time. The material is the object's own
/// copy, so other objects with the same material stay still.
/// </summary>
public class animate_uv : Behaviour
{
    public const string BumpMapName = "_BumpMap";

    /// <summary>Scroll speed factor: the main texture moves half this many texture heights a second.</summary>
    public float river_speed = 0.5f;

    /// <summary>Which of the object's materials scrolls.</summary>
    public int material_index;

    private MeshRenderer? myRenderer;
    private OwnMaterial _material;

    protected override void OnCreate() => myRenderer = GetComponent<MeshRenderer>();

    protected override void OnStart() => myRenderer = GetComponent<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (_material.Get(this, myRenderer, material_index) is not { } material) return;
        var t = (float)Time.Time;
        material.SetTextureOffset(Material.MainTextureName, new Vector2(0f, t * river_speed * -0.5f));
        material.SetTextureOffset(BumpMapName, new Vector2(0f, -t * river_speed));
    }
}
