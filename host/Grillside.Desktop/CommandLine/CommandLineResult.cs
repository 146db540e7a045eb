namespace Grillside.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: options, or a message saying what is wrong.</summary>
public sealed record CommandLineResult(HostOptions? Options, string? Error)
{
    public bool IsValid => Options is not null;

    public static CommandLineResult Ok(HostOptions options) => new(options, null);

    public static CommandLineResult Fail(string error) => new(null, error);
}
