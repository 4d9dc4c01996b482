namespace HeroZarof.Engine;

/// <summary>
/// What a command is before anything is bound to it: <see cref="Id"/> names it in the options file,
/// <see cref="Label"/> on screen, and the defaults are the keys and pad buttons it starts with. At run
/// time each one is a <see cref="VirtualButton"/> of <see cref="Controls"/>.
/// </summary>
public sealed record BindableCommand(string Id, string Label, Key[] DefaultKeys, Key[] DefaultPad);
