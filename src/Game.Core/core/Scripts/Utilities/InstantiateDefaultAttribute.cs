namespace Common;

/// <summary>Marks a singleton or data-asset type for which a default instance is made when none exists.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InstantiateDefaultAttribute(bool instantiateDefault = true) : Attribute
{
    public bool InstantiateDefault { get; } = instantiateDefault;

    public static bool IsSetOn(Type type) =>
        type.GetCustomAttributes(typeof(InstantiateDefaultAttribute), inherit: false) is [InstantiateDefaultAttribute { InstantiateDefault: true }, ..];
}
