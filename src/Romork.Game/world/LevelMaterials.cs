using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Game.Art;

namespace Romork.Game.World;

/// <summary>
/// The materials a level world draws with, one set per scene. Static meshes are merged per material,
/// so every material here costs one draw call however many objects use it.
/// </summary>
internal sealed class LevelMaterials
{
    /// <summary>Metres one repeat of a tiling surface covers on the ground.</summary>
    public const float AsphaltTile = 6f;
    public const float GrassTile = 8f;

    public LevelMaterials(Scene scene)
    {
        var standard = scene.Engine.Graphics.FindShader(Shader.Standard);
        var unlit = scene.Engine.Graphics.FindShader(Shader.Unlit);
        Material Lit(string name, Color color, string? picture = null) => new(standard, name)
        {
            Color = color,
            MainTexture = picture is null ? null : scene.Engine.Resources.LoadTexture(picture),
        };

        Asphalt = Lit("asphalt", Color.White, ArtNames.WorldAsphalt);
        Grass = Lit("grass", Color.White, ArtNames.WorldGrass);
        Kerb = Lit("kerb", new Color(0.92f, 0.92f, 0.9f), ArtNames.WorldConcrete);
        Paint = Lit("paint", new Color(0.95f, 0.95f, 0.92f));
        GoalPaint = Lit("goal paint", Color.White, ArtNames.WorldGoalZone);
        // Lit but black, so the haze still fades it in the distance.
        Shadow = Lit("shadow", new Color(0f, 0f, 0f, 0.5f), ArtNames.WorldSoftShade);
        Concrete = Lit("concrete", new Color(0.82f, 0.82f, 0.8f), ArtNames.WorldConcrete);
        RedWhite = Lit("red and white", Color.White, ArtNames.WorldStripesRedWhite);
        YellowBlack = Lit("yellow and black", Color.White, ArtNames.WorldStripesYellowBlack);
        Cone = Lit("cone", Color.White, ArtNames.WorldConeBands);
        ConeFoot = Lit("cone foot", new Color(0.12f, 0.12f, 0.13f));
        Barrels = [Lit("blue drum", new Color(0.2f, 0.38f, 0.75f), ArtNames.WorldDrumBands), Lit("red drum", new Color(0.78f, 0.2f, 0.16f), ArtNames.WorldDrumBands)];
        Containers =
        [
            Lit("red container", new Color(0.72f, 0.2f, 0.16f), ArtNames.WorldCorrugated),
            Lit("blue container", new Color(0.18f, 0.36f, 0.62f), ArtNames.WorldCorrugated),
            Lit("green container", new Color(0.2f, 0.52f, 0.32f), ArtNames.WorldCorrugated),
            Lit("orange container", new Color(0.86f, 0.5f, 0.16f), ArtNames.WorldCorrugated),
        ];
        Facades = [Lit("light facade", Color.White, ArtNames.WorldFacade), Lit("brick facade", new Color(0.86f, 0.62f, 0.5f), ArtNames.WorldFacade)];
        Roof = Lit("roof", new Color(0.55f, 0.55f, 0.56f), ArtNames.WorldConcrete);
        Bark = Lit("bark", new Color(0.42f, 0.3f, 0.2f));
        Leaves = Lit("leaves", new Color(0.55f, 0.72f, 0.5f), ArtNames.WorldGrass);
        Rock = Lit("rock", new Color(0.62f, 0.6f, 0.56f), ArtNames.WorldConcrete);
        Steel = Lit("steel", new Color(0.5f, 0.52f, 0.55f));
        LampGlow = new Material(unlit, "lamp glow") { Color = new Color(1f, 0.95f, 0.78f) };
        CarBodies = [Lit("white car", new Color(0.9f, 0.9f, 0.9f)), Lit("dark red car", new Color(0.55f, 0.1f, 0.12f)), Lit("silver car", new Color(0.66f, 0.68f, 0.7f))];
        Glass = Lit("glass", new Color(0.16f, 0.22f, 0.3f));
        Tyre = Lit("tyre", new Color(0.08f, 0.08f, 0.08f));
        Wood = Lit("wood", new Color(0.56f, 0.42f, 0.28f));
    }

    public Material Asphalt { get; }
    public Material Grass { get; }

    public Material Kerb { get; }
    public Material Paint { get; }
    public Material GoalPaint { get; }

    /// <summary>A see-through dark patch on the ground under solid objects, in place of cast shadows.</summary>
    public Material Shadow { get; }

    public Material Concrete { get; }
    public Material RedWhite { get; }
    public Material YellowBlack { get; }
    public Material Cone { get; }
    public Material ConeFoot { get; }
    public Material[] Barrels { get; }
    public Material[] Containers { get; }
    public Material[] Facades { get; }
    public Material Roof { get; }
    public Material Bark { get; }
    public Material Leaves { get; }
    public Material Rock { get; }
    public Material Steel { get; }
    public Material LampGlow { get; }
    public Material[] CarBodies { get; }
    public Material Glass { get; }
    public Material Tyre { get; }
    public Material Wood { get; }

    /// <summary>One of a set, picked by a place so that the same level always paints the same way.</summary>
    public static T Pick<T>(T[] set, Vector2 position)
    {
        // Not HashCode: its seed changes from run to run.
        var hash = (uint)((int)MathF.Round(position.X * 10f) * 73856093 ^ (int)MathF.Round(position.Y * 10f) * 19349663);
        return set[(int)(hash % (uint)set.Length)];
    }
}
