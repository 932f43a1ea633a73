/*
 * Supplies the constant that WvEditorDisplay attaches to a field, as BoundMember and FixedType do
 * for their stored data.
 */
namespace Brask.Lattice.Weave;

/// <summary>Display categories of stored binding fields in the binding editor.</summary>
public enum EditorType
{
    DependancyInterface = 0,
    Binders = 1,
    BinderBoundMembers = 2,
    BoundMemberInterface = 3,
    BoundMemberVariable = 4,
    BoundMemberFunctionGuid = 5,
    BoundMemberFixedType = 6,
    BoundMemberIsBinderParameter = 7,
    BoundMemberIsKey = 8,
    /// <summary>
    /// Tags BoundMember's m_methodParameterType, the type name from which ReaderFor builds an
    /// argument's reader.
    /// </summary>
    BoundMemberReturnType = 9,
    BoundMemberParameters = 10,
    BoundMemberEditorOverride = 11,
    BoundMemberOverrideKey = 12,
    FixedTypeJson = 13,
    FixedTypeCurrentType = 14,
    /// <summary>
    /// Tags stageObject, which carries the value instead of jsonString when the type is an engine
    /// object.
    /// </summary>
    FixedTypeStageObject = 15,
    CustomStyleSheetInterfaceName = 16,
    CustomStyleSheetEntries = 17,
    CustomStyleSheetEntryName = 18,
    CustomStyleSheetEntryFixedType = 19,
    CustomStyleSheetInterfaceNamePrevious = 20,
    CustomStyleSheetEntriesPrevious = 21,
    CustomStyleSheetEntriesDeleted = 22,
}
