using Vantorel.Pattern;

namespace Vantorel.Collections.Generic;

/// <summary>A collection that may be changed while it is being walked.</summary>
public interface IDeferredCollection<T> : ICollection<T>, IReferenceCount;
