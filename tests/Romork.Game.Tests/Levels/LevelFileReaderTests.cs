/*
 * Checks that the level reader accepts a sound level and refuses a faulty one with a
 * LevelFileException naming the file, the field and the reason. Nearly all tests start from one
 * valid JSON text, which Edit parses, changes and writes out again before it goes to
 * LevelFileReader.Parse, so a refusal can be traced to the change made. Faults in the text as a
 * whole carry an empty field name. Only the last two tests go through LevelFileReader.Load and the
 * disk, for a file too large and a file that is not there.
 */
using System.Text.Json.Nodes;
using Romork.Game.Levels;

namespace Romork.Game.Tests.Levels;

public class LevelFileReaderTests
{
    /// <summary>
    /// The number in the name must agree with the level field in the text, or the reader refuses
    /// it. The constant also hides the System.IO class of the same name inside this class, which is
    /// why that one is written out in full below.
    /// </summary>
    private const string File = "level_05.json";

    // A small parking level with a hitched trailer; each case below breaks one thing of it.
    private const string Valid = """
        {
          "format": 1, "level": 5, "title": "Test yard", "time": 40, "timeFor3Stars": 20, "timeFor2Stars": 10,
          "romorkgereklimi": false, "goalBody": "trailer",
          "ground": {"size": [100, 100]},
          "truck": {"position": [0, 0], "heading": 0},
          "trailer": {"attached": true, "heading": 0},
          "goal": {"position": [0, 30], "heading": 0, "size": [4, 14]},
          "forbidden": [{"kind": "cone", "position": [4, 10], "heading": 0, "size": [0.5, 0.7, 0.5]}],
          "barriers": [{"position": [0, 15], "heading": 0, "width": 9, "timeUp": 5, "timeDown": 5}],
          "cargo": {"size": [2, 1, 2], "mass": 500},
          "scenery": [{"kind": "tree", "position": [20, 20], "heading": 0, "size": [1, 5, 1]}],
          "solution": [{"position": [0, 20], "reverse": false}]
        }
        """;

    /// <summary>
    /// Parses the text afresh on each call, so a change made for one case cannot leak into the
    /// next.
    /// </summary>
    private static string Edit(Action<JsonObject> change)
    {
        var root = JsonNode.Parse(Valid)!.AsObject();
        change(root);
        return root.ToJsonString();
    }

    [Fact]
    public void AValidFileReadsWithTheHitchedTrailerOnTheCoupling()
    {
        var level = LevelFileReader.Parse(File, Valid);
        Assert.Equal(40, level.Time);
        Assert.Equal(GoalBody.Trailer, level.GoalBody);
        Assert.True(level.Trailer!.Attached);
        var pin = RigGeometry.KingPinOf(level.Trailer.Pose);
        // The hitched trailer has no position in the JSON, so its pose is worked out from the
        // truck. King pin and hitch at equal height show that it was set on the coupling.
        Assert.Equal(RigGeometry.HitchOf(level.Truck).Y, pin.Y, 0.001f);
        Assert.Equal(500f, level.Cargo!.Mass);
        Assert.Single(level.Barriers);
    }

    /// <summary>
    /// Each row holds a name for the case, the change, the path of the field to be blamed and a
    /// piece of the reason. Paths join names with dots and give list places in brackets, so a size
    /// of [4, -1] is blamed on goal.size[1]. Some rows change a second field so that only the
    /// wanted rule is broken: without a trailer the cargo must go too, or its own fault could be
    /// reported instead. The size rows go one past the limit, such as 501 entries where 500 are
    /// allowed.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, string> Faults => new()
    {
        { "missing field", r => r.Remove("time"), "time", "is missing" },
        { "text for a number", r => r["time"] = "40", "time", "whole number" },
        { "fraction for a whole number", r => r["time"] = 40.5, "time", "whole number" },
        { "unknown version", r => r["format"] = 2, "format", "version 2 is not supported" },
        { "unknown field", r => r["speed"] = 3, "speed", "is not a field" },
        { "nested unknown field", r => r["goal"]!["colour"] = "red", "goal.colour", "is not a field" },
        { "short vector", r => r["goal"]!["size"] = new JsonArray(4), "goal.size", "array of 2 numbers" },
        { "negative size", r => r["goal"]!["size"] = new JsonArray(4, -1), "goal.size[1]", "between" },
        { "wrong kind", r => r["forbidden"]![0]!["kind"] = "tank", "forbidden[0].kind", "must be one of" },
        { "number for a flag", r => r["solution"]![0]!["reverse"] = 0, "solution[0].reverse", "true or false" },
        { "empty solution", r => r["solution"] = new JsonArray(), "solution", "at least 1" },
        { "stars inverted", r => r["timeFor2Stars"] = 25, "timeFor2Stars", "must not exceed timeFor3Stars" },
        { "stars above the clock", r => r["timeFor3Stars"] = 41, "timeFor3Stars", "must not exceed time" },
        { "level of another file", r => r["level"] = 6, "level", "named for level 5" },
        { "off the ground", r => r["truck"]!["position"] = new JsonArray(80, 0), "truck.position", "outside the ground" },
        { "hitched trailer with a place", r => r["trailer"]!["position"] = new JsonArray(0, -7), "trailer.position", "takes its place from the truck" },
        { "pick-up with a hitched trailer", r => r["romorkgereklimi"] = true, "trailer", "not hitched" },
        { "parking the truck by a waiting trailer", r => { r["goalBody"] = "truck"; r["trailer"] = Waiting(); }, "trailer.attached", "parks that trailer" },
        { "goal body without trailer", r => { r["trailer"] = null; r["cargo"] = null; }, "goalBody", "no trailer" },
        { "cargo without trailer", r => { r["trailer"] = null; r["goalBody"] = "truck"; }, "cargo", "needs a trailer" },
        { "null for an object", r => r["goal"] = null, "goal", "must be an object" },
        { "missing nullable field", r => r.Remove("cargo"), "cargo", "is missing" },
        { "too much scenery", r => r["scenery"] = Copies(r["scenery"]![0]!, 501), "scenery", "at most 500 entries, not 501" },
        { "too many obstacles", r => r["forbidden"] = Copies(r["forbidden"]![0]!, 501), "forbidden", "at most 500 entries" },
        { "too many gates", r => r["barriers"] = Copies(r["barriers"]![0]!, 21), "barriers", "at most 20 entries" },
        { "too long a path", r => r["solution"] = Copies(r["solution"]![0]!, 2001), "solution", "at most 2000 entries" },
        { "too long a title", r => r["title"] = new string('x', 10 << 20), "title", "at most 100 characters long, not 10485760" },
        { "too long a kind", r => r["scenery"]![0]!["kind"] = new string('x', 101), "scenery[0].kind", "at most 100 characters" },
    };

    /// <summary>
    /// A trailer that is not hitched has to bring its own position, which a hitched one must not
    /// have. This one stands with its centre 20 m behind the truck.
    /// </summary>
    private static JsonObject Waiting() => new() { ["attached"] = false, ["position"] = new JsonArray(0, -20), ["heading"] = 0 };

    [Fact]
    public void AParkingTaskMayPickUpTheTrailerItParks()
    {
        // The goal body stays the trailer here. The same waiting trailer with the truck as goal
        // body is one of the faults above.
        var level = LevelFileReader.Parse(File, Edit(r => r["trailer"] = Waiting()));
        Assert.False(level.Romorkgereklimi);
        Assert.False(level.Trailer!.Attached);
        Assert.Equal(GoalBody.Trailer, level.GoalBody);
    }

    /// <summary>
    /// Every entry is a clone because a JsonNode can have only one parent; adding the same node
    /// twice would throw.
    /// </summary>
    private static JsonArray Copies(JsonNode entry, int count) => new(Enumerable.Range(0, count).Select(_ => entry.DeepClone()).ToArray());

    [Fact]
    public void OutsideTextQuotedInAMessageIsCutShort()
    {
        // The kind is 94 characters long, under the limit of 100, so it is refused as an unknown
        // kind, and it is that message which quotes the text and must cut it.
        var ex = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse(File, Edit(r => r["forbidden"]![0]!["kind"] = "tank" + new string('x', 90))));
        Assert.Contains("more characters", ex.Message);
        Assert.True(ex.Message.Length < 400, ex.Message);
        // Here the outside text is a field name of 1048576 characters. Parse takes it straight
        // from memory, so the file size limit in Load does not step in first.
        ex = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse(File, Edit(r => r[new string('k', 1 << 20)] = 1)));
        Assert.True(ex.Message.Length < 400, $"{ex.Message.Length} characters");
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultsNameTheFileTheFieldAndTheReason(string fault, Action<JsonObject> change, string field, string reason)
    {
        var ex = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse(File, Edit(change)));
        // Compared through Assert.True so that a failure can print which case it was and the whole
        // message.
        Assert.True(ex.Field == field, $"{fault}: field '{ex.Field}', message {ex.Message}");
        Assert.Contains(reason, ex.Reason);
        Assert.StartsWith($"{File}: field '{field}': ", ex.Message);
    }

    [Fact]
    public void APickUpGoalMustSitOnTheWaitingTrailersKingPin()
    {
        // Turns the valid level into a pick-up task, where the truck is the body to be brought to
        // the goal and the trailer waits unhitched. Only the goal's z is left open.
        string PickUp(float goalZ) => Edit(r =>
        {
            r["romorkgereklimi"] = true;
            r["goalBody"] = "truck";
            r["trailer"] = Waiting();
            r["goal"]!["position"] = new JsonArray(0, goalZ);
        });
        // The king pin is 5 m ahead of the trailer's centre.
        Assert.False(LevelFileReader.Parse(File, PickUp(-15f)).Trailer!.Attached);
        // With its centre at -20 the trailer has its king pin at -15, so a goal at -15 is accepted
        // and one at -12 misses it by 3 m.
        var ex = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse(File, PickUp(-12f)));
        Assert.Equal("goal.position", ex.Field);
    }

    /// <summary>
    /// The three cases are an object cut off in the middle, valid JSON whose root is an array, and
    /// no text at all. None has a field to blame, so the field is empty and the message goes from
    /// the file name straight to the reason.
    /// </summary>
    [Theory]
    [InlineData("{ \"format\": 1,")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void TextThatIsNotALevelObjectIsRefusedAsAWhole(string json)
    {
        var ex = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse(File, json));
        Assert.Equal("", ex.Field);
        Assert.StartsWith(File + ": ", ex.Message);
    }

    /// <summary>
    /// Each escape is one half of a surrogate pair without its partner, once inside a value and
    /// once inside a field name. The double backslash puts the escape itself into the JSON, not the
    /// character.
    /// </summary>
    [Theory]
    [InlineData("\"title\": \"Test yard\"", "\"title\": \"Test \\uD800yard\"")]
    [InlineData("\"cargo\": {", "\"\\uDC00\": 1, \"cargo\": {")]
    public void AnEscapeThatIsNotUtf16IsRefusedAsBadJson(string part, string broken)
    {
        var json = Valid.Replace(part, broken, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds nothing, so this catches a part that no
        // longer matches the valid level.
        Assert.NotEqual(Valid, json);
        var ex = Assert.Throws<LevelFileException>(() => LevelFileReader.Parse(File, json));
        Assert.Equal("", ex.Field);
        Assert.Contains("not valid JSON", ex.Message);
    }

    [Fact]
    public void AFileOverAMegabyteIsRefusedUnread()
    {
        var path = Path.Combine(Path.GetTempPath(), $"level_{Guid.NewGuid():N}.json");
        // Spaces after the closing brace leave the JSON valid, so its length is what gets the file
        // refused: 1048576 spaces on top of the level itself are over the limit.
        System.IO.File.WriteAllText(path, Valid + new string(' ', 1 << 20));
        try
        {
            var ex = Assert.Throws<LevelFileException>(() => LevelFileReader.Load(path));
            Assert.Contains("more than the 1048576 a level may take", ex.Reason);
        }
        finally
        {
            // Runs even when an assertion fails, so the large file is not left in the temporary
            // folder.
            System.IO.File.Delete(path);
        }
    }

    [Fact]
    public void AMissingFileIsReportedByName()
    {
        // The fresh GUID makes a path at which no file exists, and none is created.
        var path = Path.Combine(Path.GetTempPath(), $"level_{Guid.NewGuid():N}.json");
        var ex = Assert.Throws<LevelFileException>(() => LevelFileReader.Load(path));
        // The exception carries the bare file name, without the folder it was looked for in.
        Assert.Equal(Path.GetFileName(path), ex.File);
        Assert.Contains("cannot be read", ex.Reason);
    }
}
