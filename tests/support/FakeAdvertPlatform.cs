using System.Reflection;

namespace TestSupport;

/// <summary>A proxy that remembers each member's last arguments, and has an advert unless told otherwise.</summary>
public class FakeAdvertPlatform : DispatchProxy
{
    public Dictionary<string, object?[]> Calls { get; } = [];

    public Dictionary<string, object> Answers { get; } = new() { ["IsAdOfTypeSupported"] = true, ["HasAdOfType"] = true };

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Calls[targetMethod!.Name] = args!;
        return Answers.GetValueOrDefault(targetMethod.Name, false);
    }
}
