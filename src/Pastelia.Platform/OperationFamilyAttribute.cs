namespace Pastelia.Platform;

/// <summary>
/// Declares a family of public parameterless operations on a partial class. The source
/// generator emits one real method per value: <c>public void {name}() =&gt; {call};</c>.
/// <para><paramref name="namePattern"/> and <paramref name="call"/> hold placeholders:
/// <c>{0}</c>, <c>{1}</c> … for the value of each dimension, <c>{0.1}</c> for the second
/// '|'-separated part of a value, <c>{0:C}</c> / <c>{0:L}</c> for the value with its first
/// letter upper / lower case, and <c>{name}</c> for the generated method's own name.</para>
/// <para>Each dimension is a comma-separated list whose items are words, whole numbers or
/// ranges "a-b" (inclusive); a part of a '|'-word may be a range too ("eye|0-60" stands for
/// "eye|0" to "eye|60"); several dimensions make every combination, the first dimension
/// outermost. Dimensions may be <c>const string</c> tables shared with the runtime code.</para>
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class OperationFamilyAttribute : Attribute
{
    public OperationFamilyAttribute(string namePattern, string call, params string[] dimensions)
    {
        NamePattern = namePattern;
        Call = call;
        Dimensions = dimensions;
    }

    public string NamePattern { get; }
    public string Call { get; }
    public string[] Dimensions { get; }
}

/// <summary>
/// Declares a family of members from a C# member template repeated once per value, with
/// the placeholders of <see cref="OperationFamilyAttribute"/>: used for families of fields
/// that must exist under exact names and in a fixed declaration order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class MemberFamilyAttribute : Attribute
{
    public MemberFamilyAttribute(string template, params string[] dimensions)
    {
        Template = template;
        Dimensions = dimensions;
    }

    public string Template { get; }
    public string[] Dimensions { get; }
}
