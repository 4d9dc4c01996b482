namespace HeroZarof.Engine;

/// <summary>
/// A command the player can rebind. <see cref="Logical"/> is the key the game's rules read; the
/// bindings decide which keys and pad buttons make it. <see cref="Id"/> names it in the options file.
/// </summary>
public sealed record BindableCommand(string Id, string Label, Key Logical, Key[] DefaultKeys, Key[] DefaultPad);
