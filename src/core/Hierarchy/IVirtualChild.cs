namespace Vantorel.VirtualPrefabManagement;

/// <summary>Marks a placeholder component whose children are made from a template at run time, and are never authored.</summary>
public interface IVirtualChild;
