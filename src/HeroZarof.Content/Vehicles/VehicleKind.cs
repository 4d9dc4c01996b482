namespace HeroZarof.Content.Vehicles;

/// <summary>The traffic of the road stage; each kind is also the tag of its vehicle's first child.</summary>
public enum VehicleKind
{
    Car,
    Cng,
    Rickshaw,
}
