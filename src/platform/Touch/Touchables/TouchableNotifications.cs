using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>News of a touchable. The type argument is its behaviour's class, so a listener hears one class only.</summary>
public abstract class NotificationTouchableObjectInteraction<TLinkedBehaviour>(EngineBehaviour linkedBehaviour) : BaseNotification
{
    public EngineBehaviour TouchLinkedBehaviour => linkedBehaviour;
}

/// <summary>A single touch has begun on a touchable.</summary>
public sealed class NotificationTouchDownOnTouchableObject<TLinkedBehaviour>(EngineBehaviour linkedBehaviour)
    : NotificationTouchableObjectInteraction<TLinkedBehaviour>(linkedBehaviour)
{
    public static INotification CreateNotification(EngineBehaviour behaviour) =>
        TouchableObjectNotificationHelper.CreateNotificationFromType(
            typeof(NotificationTouchDownOnTouchableObject<>), behaviour.GetType(), behaviour);

    public static INotification CreateNotificationFromParentName(EngineBehaviour behaviour, string? parentClassName) =>
        TouchableObjectNotificationHelper.CreateNotificationFromParentName(
            typeof(NotificationTouchDownOnTouchableObject<>), behaviour, parentClassName);
}

/// <summary>A touchable whose behaviour has no touch interface has been touched.</summary>
public sealed class NotificationTouchableObjectTouched<TLinkedBehaviour>(EngineBehaviour linkedBehaviour)
    : NotificationTouchableObjectInteraction<TLinkedBehaviour>(linkedBehaviour)
{
    public static INotification CreateNotification(EngineBehaviour behaviour) =>
        TouchableObjectNotificationHelper.CreateNotificationFromType(
            typeof(NotificationTouchableObjectTouched<>), behaviour.GetType(), behaviour);

    public static INotification CreateNotificationFromParentName(EngineBehaviour behaviour, string? parentClassName) =>
        TouchableObjectNotificationHelper.CreateNotificationFromParentName(
            typeof(NotificationTouchableObjectTouched<>), behaviour, parentClassName);
}

/// <summary>Closes a generic touchable notification over a class that is known only at run time.</summary>
public static class TouchableObjectNotificationHelper
{
    public static INotification CreateNotificationFromType(Type kind, Type announcedClass, EngineBehaviour behaviour) =>
        (INotification)Activator.CreateInstance(kind.MakeGenericType(announcedClass), behaviour)!;

    /// <summary>
    /// Announces a behaviour under its ancestor class of a name, or without a name under its direct base class.
    /// </summary>
    public static INotification CreateNotificationFromParentName(Type kind, EngineBehaviour behaviour, string? parentClassName)
    {
        for (var ancestor = behaviour.GetType().BaseType; ancestor is not null; ancestor = ancestor.BaseType)
        {
            if (string.IsNullOrEmpty(parentClassName) || ancestor.Name == parentClassName)
                return CreateNotificationFromType(kind, ancestor, behaviour);
        }

        throw new InvalidOperationException(
            $"Class: '{behaviour.SceneObject.Name}' does not have a parent: '{parentClassName}' within its hierarchy");
    }
}
