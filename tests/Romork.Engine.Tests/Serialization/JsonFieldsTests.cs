/*
 * Checks the JSON field reader through the faults it reports. A caller hands JsonFields.Root a
 * function that turns a JsonFault into an exception; here that is FaultException, which carries
 * the fault out so FaultOf can return it. The Faults table holds a failing read with the fault
 * expected for it, and the remaining tests cover unknown names, absent optional fields and a root
 * that is no object.
 */
using System.Text.Json;
using Romork.Engine.Serialization;

namespace Romork.Engine.Tests.Serialization;

public class JsonFieldsTests
{
    private sealed class FaultException(JsonFault fault) : Exception(fault.Reason)
    {
        public JsonFault Fault { get; } = fault;
    }

    /// <summary>
    /// One document serves all the failing reads, so changing a field or the order of fields can
    /// change the expected faults.
    /// </summary>
    private const string Document = """
        {"count": 1, "spot": {"x": "far"}, "list": [{"on": true}, 3], "pair": [1, "two"], "name": "  ", "\u001bodd": 0}
        """;

    /// <summary>
    /// The fault is examined after the document is disposed, so it must not depend on the
    /// document's memory.
    /// </summary>
    private static JsonFault FaultOf(Action<JsonFields> read)
    {
        using var document = JsonDocument.Parse(Document);
        var fields = JsonFields.Root(document.RootElement, "the top", f => new FaultException(f))!;
        return Assert.Throws<FaultException>(() => read(fields)).Fault;
    }

    /// <summary>
    /// The path runs from the root, while the owner is the named object being read: x inside spot
    /// has path "spot.x" and owner "spot", but list[1] still belongs to "the top". In "array item"
    /// the first entry reads well and the second, 3, fails. In "not read", count has been read, so
    /// End names spot, the next field in the document. In "choice", the two blanks pass as text and
    /// fail only against the allowed values.
    /// </summary>
    public static TheoryData<string, Action<JsonFields>, JsonFaultKind, JsonWanted, string, string, string> Faults => new()
    {
        { "missing", f => f.Int("size"), JsonFaultKind.Missing, JsonWanted.WholeNumber, "size", "the top", "is missing" },
        { "range", f => f.Int("count", 2, 5), JsonFaultKind.OutOfRange, JsonWanted.WholeNumber, "count", "the top", "must be between 2 and 5, not 1" },
        { "nested", f => f.Object("spot").Number("x"), JsonFaultKind.WrongType, JsonWanted.Number, "spot.x", "spot", "must be a number" },
        { "array item", f => f.Array("list", 0, 9, item => item.Bool("on")), JsonFaultKind.WrongType, JsonWanted.Object, "list[1]", "the top", "must be an object" },
        { "too many", f => f.Array("list", 0, 1, item => 0), JsonFaultKind.TooMany, JsonWanted.Array, "list", "the top", "must hold at most 1 entries, not 2" },
        { "number in a list", f => f.Numbers("pair", [0, 0], [9, 9]), JsonFaultKind.WrongType, JsonWanted.Number, "pair[1]", "the top", "must be a number" },
        { "blank", f => f.Text("name", blankAllowed: false), JsonFaultKind.Empty, JsonWanted.Text, "name", "the top", "must not be empty" },
        { "choice", f => f.Text("name", allowed: ["a", "b"]), JsonFaultKind.NotAllowed, JsonWanted.Text, "name", "the top", "must be one of \"a\", \"b\", not \"  \"" },
        { "not read", f => { f.Int("count"); f.End(); }, JsonFaultKind.Unknown, JsonWanted.Any, "spot", "the top", "is not a known field" },
        { "optional of a wrong type", f => f.OptionalBool("count"), JsonFaultKind.WrongType, JsonWanted.Bool, "count", "the top", "must be true or false" },
        { "rule of the format", f => throw f.Object("spot").Error("x", "is too far"), JsonFaultKind.Invalid, JsonWanted.Any, "spot.x", "spot", "is too far" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultSaysWhatIsWrongWhereAndInWhichObject(string what, Action<JsonFields> read, JsonFaultKind kind, JsonWanted wanted, string path, string owner, string reason)
    {
        var fault = FaultOf(read);
        // Compared as one tuple inside True, so that a failure can print the case's name and the
        // whole fault.
        Assert.True((kind, wanted, path, owner, reason) == (fault.Kind, fault.Wanted, fault.Path, fault.Owner, fault.Reason), $"{what}: {fault}");
    }

    [Fact]
    public void AnUnknownFieldIsNamedAsWrittenAndQuotedInItsPath()
    {
        // The list leaves out only the last field. The parser turns its escape into the control
        // character itself, and Name must keep that character.
        var fault = FaultOf(f => f.Only("count", "spot", "list", "pair", "name"));
        Assert.Equal((JsonFaultKind.Unknown, "\u001bodd", "odd"), (fault.Kind, fault.Name, fault.Path));
        Assert.Equal(["count", "spot", "list", "pair", "name"], fault.Allowed);
    }

    [Fact]
    public void OptionalFieldsThatAreAbsentReadAsNullAndAreNotRefused()
    {
        using var document = JsonDocument.Parse("""{"count": 3}""");
        var fields = JsonFields.Root(document.RootElement, "the top", f => new FaultException(f))!;
        Assert.Equal((3, (bool?)null, (float?)null), (fields.OptionalInt("count"), fields.OptionalBool("on"), fields.OptionalNumber("x")));
        // End accepts the object because its only field, count, was read; asking for absent fields
        // adds no fault.
        fields.End();
        using var array = JsonDocument.Parse("[1]");
        // A root that is no object gives null and no fault, so the caller has to handle that case.
        Assert.Null(JsonFields.Root(array.RootElement, "the top", f => new FaultException(f)));
    }
}
