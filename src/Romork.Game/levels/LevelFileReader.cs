/*
 * Loads a level file into a LevelDefinition, or throws LevelFileException with the reason it was
 * refused. Load finds the file, limits its size and passes the text to Parse, which works in three
 * steps: Read takes the fields and tests each one alone, End refuses the fields nobody asked for,
 * and Check applies the rules that span several fields. Reading stops at the first fault, so the
 * order of the steps decides which one is reported. No state is kept between calls.
 */
using System.Numerics;
using System.Text.Json;
using Romork.Engine.Serialization;

namespace Romork.Game.Levels;

/// <summary>Reads and checks level files; see docs/levels.md for the format.</summary>
public static class LevelFileReader
{
    /// <summary>
    /// Each list serves its own array: "cone" is refused as scenery and "tree" as an obstacle,
    /// while "container" is in both.
    /// </summary>
    public static readonly IReadOnlyCollection<string> ObstacleKinds = ["block", "wall", "cone", "barrel", "container", "car"];
    public static readonly IReadOnlyCollection<string> SceneryKinds = ["tree", "building", "lamp", "rock", "fence", "container"];

    /// <summary>Limits of the playing field: the ground is centred on the origin.</summary>
    private const float MaxGround = 2000f;
    /// <summary>
    /// Half of MaxGround, because a ground 2000 m wide reaches from -1000 to 1000. Check later
    /// applies the tighter bound of the level's own ground.
    /// </summary>
    private const float MaxCoordinate = 1000f;

    /// <summary>How close the goal of a pick-up task must be to the waiting trailer's king pin, in metres.</summary>
    private const float PickUpTolerance = 1f;

    /// <summary>The folder of the level files beside the game's assemblies.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "levels");

    /// <summary>
    /// Level 7 becomes "level_07.json" inside Folder.
    /// </summary>
    public static LevelDefinition Load(int level) => Load(Path.Combine(Folder, LevelDefinition.FileName(level)));

    public static LevelDefinition Load(string path)
    {
        // Messages name the file without its folder, and Check compares this same name with the
        // level number.
        var file = Path.GetFileName(path);
        string json;
        try
        {
            // The size is tested before the text is read, so an oversized file is never pulled
            // into memory. For a missing file Length throws FileNotFoundException, an IOException,
            // which the catch below converts. The size refusal is neither of the caught types and
            // passes through unchanged.
            var bytes = new FileInfo(path).Length;
            if (bytes > LevelLimits.MaxFileBytes) throw new LevelFileException(file, "", $"is {bytes} bytes long, more than the {LevelLimits.MaxFileBytes} a level may take");
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(file, "", $"cannot be read ({ex.Message})");
        }
        return Parse(file, json);
    }

    /// <summary>
    /// The name is not opened here; it serves the messages and the level number test in Check.
    /// </summary>
    public static LevelDefinition Parse(string file, string json)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            // LineNumber counts from zero, hence the added one.
            throw new LevelFileException(file, "", $"is not valid JSON (line {ex.LineNumber + 1}: {ex.Message})");
        }
        // The elements behind root live in the document's memory, so all reading has to finish
        // before it is disposed.
        using (doc)
        {
            var root = JsonFields.Root(doc.RootElement, file, fault => Fault(file, fault))
                ?? throw new LevelFileException(file, "", "the file must hold one JSON object");
            LevelDefinition definition;
            try
            {
                definition = Read(root);
                // Has to follow Read, because a field counts as known only once it has been asked
                // for.
                root.End();
            }
            catch (InvalidOperationException ex)
            {
                // A text or field name whose escapes are not valid UTF-16 cannot be read back as a string.
                throw new LevelFileException(file, "", $"is not valid JSON ({ex.Message})");
            }
            // Runs last, so these rules can rely on values that have passed their own range tests.
            Check(root, file, definition);
            return definition;
        }
    }

    /// <summary>
    /// Words an unknown field in terms of the level format and passes other faults on with their
    /// own reason.
    /// </summary>
    private static LevelFileException Fault(string file, JsonFault fault) =>
        new(file, fault.Path, fault.Kind == JsonFaultKind.Unknown ? "is not a field of the level format" : fault.Reason);

    private static LevelDefinition Read(JsonFields root)
    {
        // Read before the rest, so a file of another version is refused for its version and not
        // for some field that differs. The wide range lets 2 through to the message below.
        var format = root.Int("format", 1, int.MaxValue);
        if (format != LevelDefinition.CurrentFormat)
            throw root.Error("format", $"version {format} is not supported; this build reads version {LevelDefinition.CurrentFormat}");
        var level = root.Int("level", 1, 999);
        var title = root.Text("title", LevelLimits.MaxTextLength, blankAllowed: false);
        var time = root.Int("time", 1, 3600);
        var three = root.Int("timeFor3Stars", 0, 3600);
        var two = root.Int("timeFor2Stars", 0, 3600);
        var trailerNeeded = root.Bool("romorkgereklimi");
        // Only two texts are allowed, so anything other than "truck" is "trailer" here.
        var goalBody = root.Text("goalBody", LevelLimits.MaxTextLength, allowed: ["truck", "trailer"]) == "truck" ? GoalBody.Truck : GoalBody.Trailer;
        var groundFields = root.Object("ground");
        var ground = groundFields.Vector2("size", 20f, MaxGround);
        groundFields.End();
        // The truck comes before the trailer because a hitched trailer's place is worked out from
        // the truck's pose.
        var truck = ReadPose(root.Object("truck"));
        var trailer = ReadTrailer(root.ObjectOrNull("trailer"), truck);
        var goalFields = root.Object("goal");
        // The pose shares its object with size, so it is read without ending the object; ReadPose
        // would refuse size as unknown.
        var goal = new GoalDefinition(ReadPoseFields(goalFields), goalFields.Vector2("size", 1f, 100f));
        goalFields.End();
        // ReadBlock, ReadBarrier and the waypoint reader do not call End, as Array does so after
        // each entry.
        var forbidden = root.Array("forbidden", 0, LevelLimits.MaxBlocks, f => ReadBlock(f, ObstacleKinds));
        var barriers = root.Array("barriers", 0, LevelLimits.MaxBarriers, ReadBarrier);
        var cargoFields = root.ObjectOrNull("cargo");
        CargoDefinition? cargo = null;
        if (cargoFields is not null)
        {
            cargo = new CargoDefinition(cargoFields.Vector3("size", 0.2f, 12f), cargoFields.Number("mass", 1f, 40000f));
            cargoFields.End();
        }
        var scenery = root.Array("scenery", 0, LevelLimits.MaxBlocks, f => ReadBlock(f, SceneryKinds));
        // At least one waypoint is required, whereas the other lists may be empty.
        var solution = root.Array("solution", 1, LevelLimits.MaxWaypoints, f => new Waypoint(f.Vector2("position", -MaxCoordinate, MaxCoordinate), f.Bool("reverse")));
        return new LevelDefinition
        {
            Format = format, Level = level, Title = title, Time = time, TimeFor3Stars = three, TimeFor2Stars = two,
            Romorkgereklimi = trailerNeeded, GoalBody = goalBody, GroundSize = ground, Truck = truck, Trailer = trailer,
            Goal = goal, Forbidden = forbidden, Barriers = barriers, Cargo = cargo, Scenery = scenery, Solution = solution,
        };
    }

    /// <summary>
    /// For an object that holds a pose and nothing else, since it ends the object itself.
    /// </summary>
    private static Pose ReadPose(JsonFields f)
    {
        var pose = ReadPoseFields(f);
        f.End();
        return pose;
    }

    /// <summary>
    /// The heading is kept as written: 270 and -90 are both accepted and face the same way.
    /// </summary>
    private static Pose ReadPoseFields(JsonFields f) =>
        new(f.Vector2("position", -MaxCoordinate, MaxCoordinate), f.Number("heading", -360f, 360f));

    /// <summary>A hitched trailer has only a heading: its place follows from the truck's coupling.</summary>
    private static TrailerDefinition? ReadTrailer(JsonFields? f, Pose truck)
    {
        if (f is null) return null;
        var attached = f.Bool("attached");
        TrailerDefinition trailer;
        if (attached)
        {
            // Asked for explicitly so the author learns why the field is refused, instead of being
            // told it is unknown.
            if (f.Has("position")) throw f.Error("position", "a hitched trailer takes its place from the truck; give only its heading");
            // With the truck at (0, 0) and both headings 0, the coupling is at (0, -1.4) and the
            // trailer's centre 5 m behind it, at (0, -6.4).
            trailer = new TrailerDefinition(true, RigGeometry.HitchedTrailer(truck, f.Number("heading", -360f, 360f)));
        }
        else
        {
            trailer = new TrailerDefinition(false, ReadPoseFields(f));
        }
        f.End();
        return trailer;
    }

    private static BlockDefinition ReadBlock(JsonFields f, IReadOnlyCollection<string> kinds) =>
        new(f.Text("kind", LevelLimits.MaxTextLength, allowed: kinds), ReadPoseFields(f), f.Vector3("size", 0.1f, 200f));

    private static BarrierDefinition ReadBarrier(JsonFields f) =>
        new(ReadPoseFields(f), f.Number("width", 3f, 20f), f.Int("timeUp", 1, 600), f.Int("timeDown", 1, 600));

    /// <summary>Rules that tie fields together.</summary>
    private static void Check(JsonFields root, string file, LevelDefinition d)
    {
        // A file whose name does not fit the pattern skips this test. Leading zeros do not matter:
        // "level_07.json" must hold level 7.
        var named = System.Text.RegularExpressions.Regex.Match(file, @"^level_(\d+)\.json$");
        if (named.Success && int.Parse(named.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) is var n && n != d.Level)
            throw root.Error("level", $"is {d.Level} but the file is named for level {n}");
        if (d.TimeFor3Stars > d.Time) throw root.Error("timeFor3Stars", $"must not exceed time ({d.Time})");
        // Together with the line above this keeps timeFor2Stars ≤ timeFor3Stars ≤ time; equal
        // values pass.
        if (d.TimeFor2Stars > d.TimeFor3Stars) throw root.Error("timeFor2Stars", $"must not exceed timeFor3Stars ({d.TimeFor3Stars})");

        if (d.Romorkgereklimi)
        {
            // The pattern also fails when there is no trailer at all, so waiting is never null
            // below.
            if (d.Trailer is not { Attached: false } waiting) throw root.Error("trailer", "a pick-up task (romorkgereklimi true) needs a trailer that is not hitched");
            if (d.GoalBody != GoalBody.Truck) throw root.Error("goalBody", "in a pick-up task the truck reaches the goal");
            // The king pin lies 5 m ahead of the trailer's centre: a trailer at (10, 20) with
            // heading 90 has it at (15, 20), and the goal must be within 1 m of that.
            var gap = Vector2.Distance(d.Goal.Pose.Position, RigGeometry.KingPinOf(waiting.Pose));
            if (gap > PickUpTolerance) throw root.Error("goal.position", $"must lie on the waiting trailer's king pin (it is {gap:0.0} m away)");
        }
        else if (d.Trailer is { Attached: false } && d.GoalBody != GoalBody.Trailer)
        {
            // A waiting trailer in a parking task is picked up on the way and parked itself.
            throw root.Error("trailer.attached", "a parking task (romorkgereklimi false) with a waiting trailer parks that trailer: goalBody must be \"trailer\"");
        }
        // Matters for parking tasks only, as the pick-up branch has already insisted on a trailer.
        if (d.GoalBody == GoalBody.Trailer && d.Trailer is null) throw root.Error("goalBody", "is \"trailer\" but the level has no trailer");
        if (d.Cargo is not null && d.Trailer is null) throw root.Error("cargo", "needs a trailer to ride on");

        var half = d.GroundSize / 2f;
        // Tests the centre point alone, edge included; p.Y is the z coordinate. A ground of 100 by
        // 60 allows x up to ±50 and z up to ±30.
        void Inside(string field, Vector2 p)
        {
            if (MathF.Abs(p.X) > half.X || MathF.Abs(p.Y) > half.Y)
                throw root.Error(field, $"({p.X}, {p.Y}) lies outside the ground (±{half.X}, ±{half.Y})");
        }
        Inside("truck.position", d.Truck.Position);
        // For a hitched trailer this is the computed place, so a truck close to the edge can fail
        // here through its trailer.
        if (d.Trailer is not null) Inside("trailer.position", d.Trailer.Pose.Position);
        Inside("goal.position", d.Goal.Pose.Position);
        for (var i = 0; i < d.Forbidden.Count; i++) Inside($"forbidden[{i}].position", d.Forbidden[i].Pose.Position);
        for (var i = 0; i < d.Barriers.Count; i++) Inside($"barriers[{i}].position", d.Barriers[i].Pose.Position);
        for (var i = 0; i < d.Solution.Count; i++) Inside($"solution[{i}].position", d.Solution[i].Position);
    }
}
