namespace Brindlemoor.Content;

/// <summary>A source file that can't be built.</summary>
public sealed class ContentException(string file, string message) : Exception(message)
{
    public string File { get; } = file;

    /// <summary>Finds the broken source behind a failure, which parallel work wraps in aggregates.</summary>
    public static ContentException? Within(Exception failure) => failure switch
    {
        ContentException broken => broken,
        AggregateException many => many.InnerExceptions.Select(Within).FirstOrDefault(found => found != null),
        _ => null,
    };
}
