namespace Brindlemoor.Platform;

/// <summary>Facts about the machine and the installed build.</summary>
public interface IDevice
{
    /// <summary>Random, made at the first start and the same ever after.</summary>
    string UniqueId { get; }

    string AppVersion { get; }

    string PackageName { get; }

    string Manufacturer { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>The system language as two upper-case letters, such as "EN".</summary>
    string Language { get; }

    /// <summary>Whether the server could be reached at all; sends no traffic.</summary>
    bool IsOnline { get; }

    /// <summary>Answers with the id, whether tracking is allowed, and an error text.</summary>
    void RequestAdvertisingId(Action<string, bool, string> answer);
}
