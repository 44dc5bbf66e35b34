using System.Reflection;

namespace Tovik.Engine;

/// <summary>One public field or settable property that templates and copies read and write.</summary>
internal sealed class MemberAccessor
{
    readonly FieldInfo? fieldInfo;
    readonly PropertyInfo? property;

    public MemberAccessor(FieldInfo field)
    {
        fieldInfo = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    public MemberAccessor(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }
    public Type Type { get; }

    /// <summary>Fields are what live copies carry over; properties only templates set.</summary>
    public bool IsField => fieldInfo != null;

    public object? Get(object target) => fieldInfo != null ? fieldInfo.GetValue(target) : property!.GetValue(target);

    public void Set(object target, object? value)
    {
        if (fieldInfo != null) fieldInfo.SetValue(target, value);
        else property!.SetValue(target, value);
    }
}
