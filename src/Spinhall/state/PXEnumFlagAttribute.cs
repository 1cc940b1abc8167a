namespace Spinhall.State;

/// <summary>Marks a field to be edited as a set of flags of the named enumeration; it has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PXEnumFlagAttribute : Attribute
{
    public string enumName;

    public PXEnumFlagAttribute(string enumName = "") => this.enumName = enumName;
}
