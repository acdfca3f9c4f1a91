namespace Sanguo.Engine;

/// <summary>
/// A record whose members may each be left out when it is read strictly (<see cref="Json.FromStrictUtf8{T}"/>): a
/// file a player writes by hand with only the keys they want. Unknown or repeated keys are still refused.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OptionalMembersAttribute : Attribute
{
}
