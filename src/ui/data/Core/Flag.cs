namespace Vantorel.Ui;

/// <summary>For the flags that a node raises and one populator polls.</summary>
internal static class Flag
{
    /// <summary>Reads a flag and clears it.</summary>
    public static bool Take(ref bool flag)
    {
        var wasSet = flag;
        flag = false;
        return wasSet;
    }
}
