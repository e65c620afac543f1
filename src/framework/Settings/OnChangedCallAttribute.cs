namespace Tamu;

/// <summary>Names the method that an editing tool calls after it has changed the field. Nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OnChangedCallAttribute(string methodName) : Attribute
{
    public string MethodName { get; } = methodName;
}
