namespace HeroZarof.Content.Vehicles;

/// <summary>
/// How a vehicle stands in one frame: the turn of its wheels and pedals (radians), the bounce of its
/// body on the springs (units), its tilt (radians, nose up positive) and how white a hit has left it.
/// </summary>
public readonly record struct VehiclePose(float Wheel, float Bounce, float Tilt, float Flash, float Shove);
