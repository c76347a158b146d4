/*
 * Builds scene objects from their YAML descriptions, nests templates in them and resolves
 * references. MakeObject makes an object, or has Nest make it from a template, and Describe then
 * applies the node's keys, recursing into children and overrides. Names, tags and the like are set
 * at once, but the fields of transforms and components go into the unfilled queue. ReadReference
 * runs while that queue is drained, when the ids and objects it looks for exist.
 */
using YamlDotNet.RepresentationModel;

namespace Engine;

internal sealed partial class ContentLoader
{
    private SceneObject MakeTemplate(Transform? parent, Scope scope)
    {
        // Arguments from Nest are already in the scope, so TryAdd adds a default just where none
        // was given. A default keeps the template's own scope, and may therefore name another of
        // its parameters.
        foreach (var (name, fallback) in scope.File.Mapping(scope.File.Section("parameters")))
            scope.Arguments.TryAdd(scope.File.Text(name), (fallback, scope));

        var root = MakeObject(scope.File.Section("template")!, parent, scope);
        // This also replaces a name that the root got from a template it is itself based on. A
        // name given where this template is nested still wins, because Describe applies it after
        // Nest returns.
        if (scope.File.Mapping(scope.File.Section("template")).Entry("name") is null)
            root.Name = scope.File.Name;
        return root;
    }

    private SceneObject MakeObject(YamlNode node, Transform? parent, Scope scope)
    {
        var description = scope.File.Mapping(node);
        SceneObject target;
        if (description.Entry("from") is { } template)
            target = Nest(template, description.Entry("with"), parent, scope);
        else
        {
            // The kind of transform is settled first, since children and components hold on to it.
            var kind = scope.File.Sequence(description.Entry("components"))
                .Select(component => TypeOf(component, typeof(Component), scope))
                .Select(type => type.IsSubclassOf(typeof(CanvasElement)) ? typeof(RectTransform) : type)
                .FirstOrDefault(typeof(Transform).IsAssignableFrom, typeof(Transform));
            target = Adopt(new SceneObject("", Adopt((Transform)StoredType.Of(kind).Construct(), scope.Into)), scope.Into);
            // The object joins its parent before it is described, so an "overrides" path further
            // up can reach it once its "children" key has been handled.
            target.Transform.Link(parent, null);
        }

        // An object from a template has been described once by its own file; this pass lays the
        // nesting node's keys over it. Its queued fields come after the template's, and since the
        // queue is first in, first out, they win.
        Describe(target, description, scope, overriding: description.Entry("from") is not null);
        return target;
    }

    private SceneObject Nest(YamlNode name, YamlNode? arguments, Transform? parent, Scope outer)
    {
        var file = FindFile(outer.File.Text(name), name, outer);
        // The extension is tested first because asking a text file for a section would parse it as
        // YAML.
        if (!file.IsYaml || file.Section("template") is null)
            throw outer.Error(name, $"\"{name}\" is not a template");
        // Walks out through the enclosing scopes. If A nests B and B nests A, the inner A is
        // refused here instead of recursing without end.
        if (outer.IsInside(file))
            throw outer.Error(name, $"\"{name}\" is nested in itself");

        // The new scope has its own ids and arguments, so a template can be nested twice without
        // its ids clashing. It shares the outer Into, so what is made here belongs to the file
        // being loaded.
        var scope = new Scope(file, outer.Into, outer);
        foreach (var (key, value) in outer.File.Mapping(arguments))
        {
            if (file.Mapping(file.Section("parameters")).Entry(outer.File.Text(key)) is null)
                throw outer.Error(key, $"\"{name}\" has no parameter \"{key}\"");
            // The value keeps the scope it was written in: an argument "$door" means the id "door"
            // of the outer file, not one in the template.
            scope.Arguments[outer.File.Text(key)] = (value, outer);
        }

        // Each nesting makes its own copies of the template file's assets, defined in this scope
        // before the objects are made.
        MakeAssets(scope);
        return MakeTemplate(parent, scope);
    }

    private void Describe(SceneObject target, YamlMappingNode description, Scope scope, bool overriding)
    {
        // Keys take effect in the order written, so "overrides" can reach the node's own
        // "children" just when those come first.
        foreach (var (key, value) in description)
        {
            switch (scope.File.Text(key))
            {
                case "from":
                // Without "from" this case does not match, and "with" is reported as an unknown
                // field.
                case "with" when description.Entry("from") is not null:
                    break;
                case "id":
                    scope.Define(value, target);
                    break;
                case "name":
                    target.Name = Read<string>(value, scope);
                    break;
                case "tag":
                    target.Tag = Read<string>(value, scope);
                    break;
                case "layer":
                    target.Layer = Read<int>(value, scope);
                    break;
                case "active":
                    target.SetActive(Read<bool>(value, scope));
                    break;
                case "position" or "rotation" or "scale":
                    // Wraps the single pair as a mapping, so that Fill can treat it as a field of
                    // the transform. Queuing it keeps its place among the template's and the
                    // components' fields.
                    unfilled.Enqueue((target.Transform, new YamlMappingNode(key, value), scope));
                    break;
                case "components":
                    DescribeComponents(target, value, scope, overriding);
                    break;
                case "children":
                    foreach (var child in scope.File.Sequence(value))
                        MakeObject(child, target.Transform, scope);
                    break;
                case "overrides":
                    foreach (var (path, changes) in scope.File.Mapping(value))
                    {
                        var descendant = target.Transform.Find(scope.File.Text(path))
                            ?? throw scope.Error(path, $"there is no object \"{path}\" to override");
                        Describe(descendant.SceneObject, scope.File.Mapping(changes), scope, overriding: true);
                    }

                    break;
                default:
                    throw scope.Error(key, $"an object has no field \"{key}\"");
            }
        }
    }

    private void DescribeComponents(SceneObject target, YamlNode list, Scope scope, bool overriding)
    {
        // When overriding, the n-th entry of a type changes the n-th component of that type, if there is one.
        List<Component> unclaimed = overriding ? [.. target.Components] : [target.Transform];
        foreach (var node in scope.File.Sequence(list))
        {
            var type = TypeOf(node, typeof(Component), scope);
            // Types must match exactly. With two components of a type on a template, the first two
            // entries of that type change them and a third adds another. On a new object just the
            // transform is unclaimed, so a transform entry describes the existing one.
            if (unclaimed.Find(candidate => candidate.GetType() == type) is { } component)
                unclaimed.Remove(component);
            else if (typeof(Transform).IsAssignableFrom(type))
                throw scope.Error(node, $"the object already has a {target.Transform.GetType().Name}");
            else
                target.Attach(component = Adopt((Component)StoredType.Of(type).Construct(), scope.Into));

            // A component's own field of that name comes first, and its value need not be unique.
            if ((node as YamlMappingNode)?.Entry("id") is { } id && StoredType.Of(type).Find("id") is null)
                scope.Define(id, component);
            unfilled.Enqueue((component, node, scope));
        }
    }

    /// <summary>Resolves <c>./path</c>, <c>../path</c>, <c>$id</c>, <c>$id/path</c>, <c>file</c> or <c>file$id</c>.</summary>
    private EngineObject ReadReference(YamlNode node, Type type, Scope scope)
    {
        var text = scope.File.Text(node);
        // Owner is the object of the component being filled. It is null for an asset, so a
        // relative path there ends in the error below.
        var target = text.StartsWith('.') ? scope.Owner?.Transform.Find(text)?.SceneObject : FindByName(text, node, scope);
        if (target is null)
            throw scope.Error(node, $"\"{text}\" refers to nothing");

        // The target may stand for one of its components: a field of a component type accepts a
        // reference to the object that carries it.
        return ContentLibrary.As(target, type) ?? throw scope.Error(node, $"\"{text}\" is no {type.Name} and has none");
    }

    private EngineObject? FindByName(string text, YamlNode node, Scope scope)
    {
        // "door$hinge/pin" gives "door" and "hinge/pin", "$hinge" gives an empty first part and
        // "hinge", and "door" stays a single part that means the file's main asset or template.
        var names = text.Split('$', 2);
        var ids = scope.Ids;
        if (names[0] != "")
        {
            var file = FindFile(names[0], node, scope);
            if (file.IsScene)
                throw scope.Error(node, $"\"{names[0]}\" is a scene, which nothing outside it can refer to");

            // Open returns a file that this load has already opened, so files may refer to each
            // other in circles. Fields of a newly opened one join the queue that is being drained.
            var loaded = Open(file);
            // Lets the library forget this file together with the one it refers to.
            scope.Into.Dependencies.Add(loaded);
            if (names.Length == 1)
                return loaded.Main;
            ids = loaded.Ids;
        }

        var steps = names[^1].Split('/', 2);
        var named = ids.GetValueOrDefault(steps[0]);
        // A path after an id needs a scene object to start from; after the id of a component or
        // asset it gives null.
        return steps.Length == 1 ? named : (named as SceneObject)?.Transform.Find(steps[1])?.SceneObject;
    }

    private ContentFile FindFile(string name, YamlNode node, Scope scope) => library.Candidates(name) switch
    {
        [var file] => file,
        [] => throw scope.Error(node, $"there is no file \"{name}\""),
        var files => throw scope.Error(node, ContentLibrary.Ambiguity(name, files)),
    };
}
