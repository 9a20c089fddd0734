namespace Quorvel.Core;

/// <summary>An alternative name of an enumeration member, matched by <see cref="EnumUtils.ToEnum{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class FieldAliasAttribute(string aliasName) : Attribute
{
    /// <summary>The alias.</summary>
    public string AliasName { get; } = aliasName;
}
