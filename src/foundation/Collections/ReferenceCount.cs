namespace Vantorel.Pattern;

/// <summary>Something that counts its holders.</summary>
public interface IReferenceCount
{
    int referenceCount { get; }

    void Acquire();

    void Release();
}

/// <summary>A value together with the number of its holders.</summary>
public sealed class ReferenceCount<T>(T data) : IReferenceCount
{
    public T data { get; set; } = data;
    public int referenceCount { get; private set; }

    public void Acquire() => referenceCount++;

    public void Release()
    {
        if (referenceCount == 0)
            throw new InvalidOperationException("Reference count is already 0, cannot release any more.");
        referenceCount--;
    }
}
