using System.Reflection;

namespace Vantorel.Reflection;

/// <summary>A question about the members of one type.</summary>
public interface IReflectionTypeQuery
{
    Type objectType { get; }

    /// <summary>Worked out on every read; <see cref="Helper.AttributeHelper"/> keeps answers.</summary>
    IReflectionTypeResult result { get; }
}

/// <summary>The common part of the member queries.</summary>
public abstract class BaseReflectionTypeQuery(Type objectType) : IReflectionTypeQuery
{
    public Type objectType { get; } = objectType;
    public abstract IReflectionTypeResult result { get; }
}

/// <summary>Asks for the members that carry an attribute.</summary>
public sealed class AttributeBindingTypeQuery : BaseReflectionTypeQuery
{
    private AttributeBindingTypeQuery(Type objectType, Type attributeType, BindingFlags bindingFlags) : base(objectType) =>
        (this.attributeType, this.bindingFlags) = (attributeType, bindingFlags);

    public Type attributeType { get; }
    public BindingFlags bindingFlags { get; }

    public override IReflectionTypeResult result => new ReflectionTypeResult(
        objectType,
        objectType.GetFieldsWithAttribute(attributeType, bindingFlags),
        objectType.GetPropertiesWithAttribute(attributeType, bindingFlags));

    public static AttributeBindingTypeQuery Create(Type objectType, Type attributeType, BindingFlags bindingFlags) =>
        new(objectType, attributeType, bindingFlags);

    public static AttributeBindingTypeQuery Create<TAttribute>(Type objectType, BindingFlags bindingFlags)
        where TAttribute : Attribute =>
        new(objectType, typeof(TAttribute), bindingFlags);
}

/// <summary>Asks for the serialisable members.</summary>
public sealed class SerialisableTypeQuery(Type objectType) : BaseReflectionTypeQuery(objectType)
{
    public override IReflectionTypeResult result =>
        new ReflectionTypeResult(objectType, objectType.GetSerialisableFields(), objectType.GetSerialisableProperties());
}
