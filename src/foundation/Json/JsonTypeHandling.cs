namespace Vantorel.Json;

/// <summary>Where JSON carries the names of types.</summary>
public enum JsonTypeHandling
{
    Off,

    /// <summary>Only where a value's type differs from the type declared for it.</summary>
    Auto,

    /// <summary>On every object and collection.</summary>
    On,
}
