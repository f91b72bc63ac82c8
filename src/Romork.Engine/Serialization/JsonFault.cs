namespace Romork.Engine.Serialization;

/// <summary>What is wrong with a field.</summary>
public enum JsonFaultKind
{
    /// <summary>A required field is not there.</summary>
    Missing,
    /// <summary>The field holds another kind of value than <see cref="JsonFault.Wanted"/>.</summary>
    WrongType,
    /// <summary>A number outside its range.</summary>
    OutOfRange,
    /// <summary>A text longer than allowed.</summary>
    TooLong,
    /// <summary>A text that is not one of the allowed values.</summary>
    NotAllowed,
    /// <summary>A blank text where one is needed.</summary>
    Empty,
    /// <summary>An array with fewer entries than needed.</summary>
    TooFew,
    /// <summary>An array with more entries than allowed.</summary>
    TooMany,
    /// <summary>A field the format does not have.</summary>
    Unknown,
    /// <summary>A rule of the format itself, named by the reader of that format.</summary>
    Invalid,
}

/// <summary>The kind of value a field should hold.</summary>
public enum JsonWanted
{
    /// <summary>Any value: the fault is not about the type.</summary>
    Any,
    /// <summary>A number without a fraction that fits 32 bits.</summary>
    WholeNumber,
    /// <summary>A finite number.</summary>
    Number,
    /// <summary>true or false.</summary>
    Bool,
    /// <summary>A string.</summary>
    Text,
    /// <summary>An object.</summary>
    Object,
    /// <summary>An object or null.</summary>
    ObjectOrNull,
    /// <summary>An array.</summary>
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
/// <param name="Kind">What is wrong.</param>
/// <param name="Wanted">The kind of value the field should hold.</param>
/// <param name="Owner">The label of the object that holds the field.</param>
/// <param name="Reason">Why, in plain words.</param>
/// <param name="Allowed">The names or values allowed, for <see cref="JsonFaultKind.Unknown"/> and <see cref="JsonFaultKind.NotAllowed"/>.</param>
public sealed record JsonFault(
    JsonFaultKind Kind, JsonWanted Wanted, string Name, string Path, string Owner, string Reason,
    IReadOnlyCollection<string>? Allowed = null);
