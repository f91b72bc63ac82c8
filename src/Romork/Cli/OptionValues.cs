using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Romork.Cli;

/// <summary>
/// Options whose values are checked while parsing: a value that cannot be used is a parse error of
/// one line naming the option and what it takes, so no command ever reads a value that failed.
/// </summary>
internal static class OptionValues
{
    /// <summary>A whole number from min to max.</summary>
    public static Option<int?> WholeNumber(string name, string description, int min, int max) => new(name)
    {
        Description = description,
        CustomParser = r =>
        {
            var text = Token(r);
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max) return v;
            r.AddError($"{name} takes a whole number from {min} to {max}, not '{text}'.");
            return null;
        },
    };

    /// <summary>A finite number above <paramref name="above"/> and at most <paramref name="atMost"/>.</summary>
    public static Option<float?> Number(string name, string description, float above, float atMost) => new(name)
    {
        Description = description,
        CustomParser = r =>
        {
            var text = Token(r);
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v > above && v <= atMost) return v;
            r.AddError($"{name} takes a number above {above.ToString(CultureInfo.InvariantCulture)} and at most {atMost.ToString(CultureInfo.InvariantCulture)}, not '{text}'.");
            return null;
        },
    };

    /// <summary>
    /// "true" or "false". Held as text: the parser would leave any other word of a boolean option
    /// behind as a stray argument, and the message would not name the option. Read it with <see cref="Flag"/>.
    /// </summary>
    public static Option<string?> TrueOrFalse(string name, string description)
    {
        var option = new Option<string?>(name) { Description = description };
        option.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string?>();
            if (text is not null && !bool.TryParse(text, out _)) r.AddError($"{name} takes true or false, not '{text}'.");
        });
        return option;
    }

    public static bool? Flag(ParseResult result, Option<string?> option) => result.GetValue(option) is { } text ? bool.Parse(text) : null;

    /// <summary>
    /// A file the command writes after its run, checked before the run so that the result is never
    /// lost to a path that cannot take it; "-" (standard output) passes when <paramref name="stdoutAllowed"/>.
    /// With <paramref name="createsFolders"/>, missing folders count as fine where they can be made.
    /// </summary>
    public static Option<string?> OutputFile(string name, string description, bool stdoutAllowed = false, bool createsFolders = false)
    {
        var option = new Option<string?>(name) { Description = description };
        option.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (path is null || (stdoutAllowed && path == "-")) return;
            if (WritableFile.Problem(path, createsFolders) is { } problem) r.AddError($"{name} takes a file that can be written: '{path}' {problem}.");
        });
        return option;
    }

    /// <summary>The value as typed; empty when none was given.</summary>
    public static string Token(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
}
