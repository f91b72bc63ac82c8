namespace Romork.Game.Levels;

/// <summary>A level file that cannot be used: names the file, the field and the reason.</summary>
public sealed class LevelFileException : Exception
{
    public LevelFileException(string file, string field, string reason)
        : base(field.Length == 0 ? $"{file}: {reason}" : $"{file}: field '{field}': {reason}")
    {
        File = file;
        Field = field;
        Reason = reason;
    }

    public string File { get; }

    /// <summary>Path of the field, like "goal.size[1]"; empty when the file as a whole is at fault.</summary>
    public string Field { get; }

    public string Reason { get; }
}
