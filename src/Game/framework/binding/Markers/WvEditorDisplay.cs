namespace Brask.Lattice.Weave;

/// <summary>Tells the binding editor how to show a stored field of a binding record.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WvEditorDisplay : Attribute
{
    /// <summary>The display category.</summary>
    public EditorType EditorType;

    /// <summary>Marks the field with its display category.</summary>
    public WvEditorDisplay(EditorType editorType) => EditorType = editorType;
}
