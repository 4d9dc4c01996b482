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
    /// <summary>The night bazaar under its lanterns (stage 2's place).</summary>
    BazaarNight,
    /// <summary>The gang's warehouse yard by the river (stage 3's place).</summary>
    KiteYardNight,
    /// <summary>The bazaar at sunrise, its lanterns paling under a morning sky.</summary>
    BazaarMorning,
}
