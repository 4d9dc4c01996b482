namespace HeroZarof.Desktop.Options;

/// <summary>A command line the host cannot run; the message is shown to the player as it is.</summary>
public sealed class OptionException(string message) : Exception(message);
