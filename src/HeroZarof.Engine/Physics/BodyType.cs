/*
 * Selects how a body moves: not at all, by its velocity, or by forces and contacts too.
 */
namespace HeroZarof.Engine.Physics;

public enum BodyType
{
    Static,
    Kinematic,
    Dynamic,
}
