namespace Romork.Engine.Serialization;

/// <summary>What is wrong with a field.</summary>
public enum JsonFaultKind
{
    Missing,
    WrongType,
    OutOfRange,
    TooLong,
    NotAllowed,
    Empty,
    TooFew,
    TooMany,
    /// <summary>A field the format does not have.</summary>
    Unknown,
    /// <summary>A rule of the format itself, named by the reader of that format.</summary>
    Invalid,
}

/// <summary>The kind of value a field should hold.</summary>
public enum JsonWanted
{
    Any,
    WholeNumber,
    Number,
    Bool,
    Text,
    Object,
    ObjectOrNull,
    Array,
    /// <summary>An array of a fixed count of numbers.</summary>
    Numbers,
}

/// <summary>
/// One field that cannot be used. <see cref="Reason"/> says why in plain words ("must be a whole number");
/// a format that words its errors otherwise builds them from the kind, the wanted value and the names.
/// </summary>
/// <param name="Name">The field's own name, as it stands in the file.</param>
/// <param name="Path">The field's path from the top, like "goal.size[1]".</param>
/// <param name="Owner">The label of the object that holds the field.</param>
/// <param name="Allowed">The names or values allowed, for <see cref="JsonFaultKind.Unknown"/> and <see cref="JsonFaultKind.NotAllowed"/>.</param>
public sealed record JsonFault(
    JsonFaultKind Kind, JsonWanted Wanted, string Name, string Path, string Owner, string Reason,
    IReadOnlyCollection<string>? Allowed = null);
