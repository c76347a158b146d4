/*
 * Turns a property's name into an object that AnimationRig can read, write and blend as a Vector4.
 * Bind tries a few names with a meaning of their own, then searches the target's type and its
 * bases by reflection, and As wraps the member found in a Typed with delegates for its exact type.
 * Reflection is thus paid for when binding, and later reads and writes only call delegates.
 * Rotation has its own class, because angles cannot be recovered reliably from a quaternion or
 * blended like plain numbers.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Engine;

/// <summary>A property of one object, read and written as four channels without allocating.</summary>
internal abstract class AnimatedProperty
{
    /// <summary>
    /// DeclaredOnly keeps each search to one type. FindMember climbs to the base types itself,
    /// which also reaches their private members and lets the most derived match win.
    /// </summary>
    private const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Shared by all targets, since an accessor takes the owner as its argument. There is no lock,
    /// so binding has to stay on one thread at a time.
    /// </summary>
    private static readonly Dictionary<FieldInfo, Delegate> FieldAccessors = [];

    /// <summary>
    /// Returns a reference to the field itself, so one delegate serves for both reading and
    /// writing.
    /// </summary>
    private delegate ref T FieldAccessor<T>(object owner);

    /// <summary>Whether the property has no values between those of two keys.</summary>
    public virtual bool Jumps => false;

    public abstract Vector4 Value { get; set; }

    /// <summary>Null when the target has no such property, or it is of a type that cannot be animated.</summary>
    public static AnimatedProperty? Bind(EngineObject target, string name) => (target, name) switch
    {
        (SceneObject owner, "active") => Switch(() => owner.IsActive, owner.SetActive),
        (Component owner, "enabled") => Switch(() => owner.IsEnabled, on => owner.IsEnabled = on),
        (Transform owner, "position") => Bind(owner, nameof(Transform.LocalPosition)),
        (Transform owner, "scale") => Bind(owner, nameof(Transform.LocalScale)),
        (Transform owner, "rotation") => new EulerAngles(owner),
        _ => FindMember(target.GetType(), name) is { } member ? Bind(target, member) : null,
    };

    /// <summary>
    /// A switch takes its goal from the first moment of a fade; other values start at from when t
    /// is 0 and reach to at 1.
    /// </summary>
    public virtual Vector4 Blend(Vector4 from, Vector4 to, float t) => Jumps ? to : Vector4.Lerp(from, to, t);

    // A setter tells its owner of the change, so it goes before a stored field of the same name.
    private static MemberInfo? FindMember(Type? type, string name) => type is null
        ? null
        : Array.Find<MemberInfo>(
            [
                .. type.GetProperties(Members).Where(property => property is { CanRead: true, CanWrite: true }),
                .. type.GetFields(Members).Where(field => field.IsDefined(typeof(StoredAttribute))),
            ],
            member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) ?? FindMember(type.BaseType, name);

    /// <summary>
    /// As compares types exactly, so at most one of these matches and their order does not matter.
    /// A single number fills all four channels and is read back from X. Whole numbers are rounded,
    /// with halves going to the even one: 2.6 gives 3, but 2.5 gives 2.
    /// </summary>
    private static AnimatedProperty? Bind(object target, MemberInfo member) =>
        As<float>(target, member, static x => new Vector4(x), static v => v.X)
        ?? As<int>(target, member, static x => new Vector4(x), static v => (int)MathF.Round(v.X))
        ?? As<bool>(target, member, FromSwitch, ToSwitch)
        ?? As<Vector2>(target, member, static x => x.AsVector4(), static v => v.AsVector2())
        ?? As<Vector3>(target, member, static x => x.AsVector4(), static v => v.AsVector3())
        ?? As<Vector4>(target, member, static x => x, static v => v)
        ?? As<Colour>(target, member, static x => x.ToVector(), Colour.FromVector);

    private static AnimatedProperty? As<T>(object target, MemberInfo member, Func<T, Vector4> spread, Func<Vector4, T> gather)
    {
        switch (member)
        {
            case PropertyInfo property when property.PropertyType == typeof(T):
                // FindMember accepts only properties with both a getter and a setter, so neither
                // is null here.
                var read = property.GetMethod!.CreateDelegate<Func<T>>(target);
                return new Typed<T>(read, property.SetMethod!.CreateDelegate<Action<T>>(target), spread, gather);
            case FieldInfo field when field.FieldType == typeof(T):
                var accessor = AccessorOf<T>(field);
                return new Typed<T>(() => accessor(target), value => accessor(target) = value, spread, gather);
            default:
                return null;
        }
    }

    // Reflection would box the value in every frame.
    private static FieldAccessor<T> AccessorOf<T>(FieldInfo field)
    {
        if (!FieldAccessors.TryGetValue(field, out var accessor))
        {
            // Emits the equivalent of "return ref ((Owner)owner).field". Skipping visibility
            // checks lets it reach private fields.
            var method = new DynamicMethod(
                field.Name, typeof(T).MakeByRefType(), [typeof(object)], field.Module, skipVisibility: true);
            var code = method.GetILGenerator();
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Castclass, field.DeclaringType!);
            // Loads the field's address, where Ldfld would load a copy of its value.
            code.Emit(OpCodes.Ldflda, field);
            code.Emit(OpCodes.Ret);
            FieldAccessors[field] = accessor = method.CreateDelegate<FieldAccessor<T>>();
        }

        // The cast holds because As asks for an accessor only when T is the field's own type.
        return (FieldAccessor<T>)accessor;
    }

    private static Typed<bool> Switch(Func<bool> get, Action<bool> set) => new(get, set, FromSwitch, ToSwitch);

    private static Vector4 FromSwitch(bool on) => on ? Vector4.One : Vector4.Zero;

    /// <summary>
    /// Half way counts as on.
    /// </summary>
    private static bool ToSwitch(Vector4 channels) => channels.X >= 0.5f;

    private sealed class Typed<T>(Func<T> read, Action<T> write, Func<T, Vector4> spread, Func<Vector4, T> gather)
        : AnimatedProperty
    {
        /// <summary>
        /// Whole numbers do not jump: between keys 0 and 4 they step through 1, 2 and 3.
        /// </summary>
        public override bool Jumps => typeof(T) == typeof(bool);

        public override Vector4 Value
        {
            get => spread(read());
            set => write(gather(value));
        }
    }

    /// <summary>Remembers the angles that it has written, since those read back from a rotation may be another three.</summary>
    private sealed class EulerAngles(Transform transform) : AnimatedProperty
    {
        /// <summary>
        /// These angles are valid only while the transform still has the rotation in written.
        /// </summary>
        private Vector3 angles;
        private Quaternion written;

        public override Vector4 Value
        {
            // If other code has turned the object since, its present angles are used. Otherwise a
            // clip that animates x alone would suffer: after (100, 0, 0) is written, the rotation
            // might read back as (80, 180, 180), and the rig would keep that y and z beside its
            // own x.
            get => (transform.LocalRotation == written ? angles : transform.LocalEulerAngles).AsVector4();
            set => transform.LocalRotation = written = Rotations.FromEuler(angles = value.AsVector3());
        }

        /// <summary>
        /// Works back from the goal along the shorter way round, so that t = 1 lands exactly on it.
        /// From 350 to 10 the turn back is -20, and t = 0.25 gives 10 - 15 = -5, which is 355; a
        /// plain Lerp would swing through 180.
        /// </summary>
        public override Vector4 Blend(Vector4 from, Vector4 to, float t) => to + (1 - t) * new Vector4(
            Scalars.ShortestTurn(to.X, from.X), Scalars.ShortestTurn(to.Y, from.Y), Scalars.ShortestTurn(to.Z, from.Z), 0);
    }
}
