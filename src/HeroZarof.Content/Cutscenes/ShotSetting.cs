namespace HeroZarof.Content.Cutscenes;

/// <summary>The places a cutscene shot can show.</summary>
public enum ShotSetting
{
    SkylineDawn,
    MarketDay,
    MarketNight,
    TeaStallRuins,
    RooftopNight,
    TitleCard,
}
