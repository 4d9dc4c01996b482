namespace HeroZarof.Engine.UI;

/// <summary>
/// A behaviour that hears the pointer enter and leave its object's UI element. An object with one
/// takes the pointer in hit tests, as a button does.
/// </summary>
public interface IPointerListener
{
    /// <summary>The pointer entered the UI element of this object.</summary>
    void OnPointerEnter();

    /// <summary>The pointer left the UI element of this object.</summary>
    void OnPointerExit();
}
