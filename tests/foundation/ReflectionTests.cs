/*
 * Checks the helpers that describe objects as text, discover types, search by attribute, and
 * create or call things by name. The private types nested here are the subjects, so adding another
 * implementation of IShape changes the expected discovery lists. The same Square and Sample
 * classes serve several tests, and their attributes matter to both the text and the searches.
 */
using System.Reflection;
using Vantorel.Helper;
using Vantorel.Reflection;

namespace Vantorel.Tests;

public sealed class ReflectionTests
{
    private interface IShape;

    private abstract class Shape<T> : IShape;

    /// <summary>
    /// Opts in but marks no member, so its long text has nothing to list.
    /// </summary>
    [SerialiseOptIn]
    private sealed class Square(int side) : Shape<int>
    {
        public int side = side;

        public void Grow(int by) => side += by;
    }

    private sealed class Blob<T> : Shape<T>;

    private readonly struct Dot : IShape;

    private sealed class Sample
    {
        public int a = 1;
        public int[] list = [1, 2];
        public Dictionary<string, string?> map = new() { ["k"] = "v", ["none"] = null };
        [SerialiseIgnore] public int ignored;
        /// <summary>
        /// The debug text shows the field's own name, not the one given for serialisation.
        /// </summary>
        [SerialiseName("renamed")] private readonly string b = "x";

        public int Broken => throw new InvalidOperationException(b);
    }

    [Fact]
    public void The_debug_text_is_the_type_name_and_its_long_form_lists_the_members()
    {
        Assert.Equal("[Sample]", TypeHelper.GetDebugString(new Sample()));
        // A property that throws becomes '???' instead of failing the call, a null entry prints as
        // nothing, and the ignored field is left out.
        Assert.Equal(
            "[Sample: Broken='???', a=1, list=[1, 2], map=[k: v, none: ], b='x']",
            TypeHelper.GetStringForSerialisableData(new Sample()));
        Assert.Equal("[Square]", TypeHelper.GetStringForSerialisableData(new Square(1)));
    }

    /// <summary>
    /// The abstract base is not listed. The open Shape&lt;&gt; finds Square through
    /// Shape&lt;int&gt;, yet asking for Shape&lt;int&gt; itself finds nothing. A struct counts as
    /// concrete.
    /// </summary>
    [Theory]
    [InlineData(typeof(IShape), false, "Dot Square")]
    [InlineData(typeof(IShape), true, "Blob`1 Dot Square")]
    [InlineData(typeof(Shape<>), false, "Square")]
    [InlineData(typeof(Shape<int>), false, "")]
    public void Concrete_implementations_are_discovered(Type baseType, bool includeGenerics, string names)
    {
        var handler = TypeImplementationHandler.CreateForConcreteImplementations(baseType, includeGenerics);

        Assert.Equal(names, string.Join(' ', handler.allTypesSortedByName.Select(type => type.Name)));
        Assert.All(handler.allTypes, type => Assert.Same(type, handler.GetType(handler.GetId(type))));
    }

    [Fact]
    public void Types_and_members_are_found_by_attribute()
    {
        var query =
            AttributeBindingTypeQuery.Create<SerialiseInclude>(typeof(Sample), BindingFlags.Instance | BindingFlags.NonPublic);
        var result = AttributeHelper.GetReflectionTypeResult(query);

        // The field bears SerialiseName, and a search for SerialiseInclude must still find it.
        Assert.Equal("b", Assert.Single(result.fields).Name);
        // Asking again with the same query returns the same object, so callers share one result.
        Assert.Same(result, AttributeHelper.GetReflectionTypeResult(query));
        Assert.Contains(typeof(Square), TypeHelper.AcquireCustomAttributeClassHandler<SerialiseOptIn>().allTypes);
    }

    [Fact]
    public void Objects_are_created_and_called_by_name()
    {
        // The full name is needed because the type is looked up from text alone. Starting at 3,
        // growing by 2 gives 5.
        var square = TypeHelper.InvokeConstructor<Square>(typeof(Square).FullName!, [3]);
        TypeHelper.InvokeMethod(square, nameof(Square.Grow), 2);

        Assert.Equal(5, square.side);
        Assert.Throws<ArgumentException>(() => TypeHelper.InvokeConstructor("No.Such.Type"));
        // Sample can be constructed without arguments, so the failure lies in its not being a
        // Square.
        Assert.Throws<InvalidCastException>(() => TypeHelper.InvokeConstructor<Square>(typeof(Sample).FullName!));
    }
}
