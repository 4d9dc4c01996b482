namespace HeroZarof.Game.FrontEnd;

/// <summary>Which page of the options the settings panel shows, if any.</summary>
public enum OptionsPage
{
    None,
    Options,
    Keys,
    Pad,
}
