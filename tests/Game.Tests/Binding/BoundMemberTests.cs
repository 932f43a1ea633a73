/*
 * Tests BoundMember trees and the FixedType constants at their leaves. A member names an interface
 * and one of its members, and its parameters are either constants or further members, so reading a
 * value can walk several levels. The tests cover collecting constants, replacing key constants,
 * reading through an attached data manager, and storing constants as JSON or as engine objects.
 * The host is built with its own assembly list because loaded constants look up their type by
 * name.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class BoundMemberTests : IDisposable
{
    // Loaded constants name their value type, so the registry lists the standard library and the engine too.
    readonly WeaveTestHost _t = new(withAssemblyList: false, files: ("WeaveAssemblyData.json", """
        { "$type": "Brask.Lattice.Weave.AssemblyManager",
          "m_availableAssemblies": ["Deepbite.Game", "Deepbite.Game.Tests", "Deepbite.Engine", "System.Private.CoreLib"] }
        """));

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// CollectFixedTypes adds to the list it is given, so a new list per call keeps the results of
    /// different trees apart.
    /// </summary>
    static List<FixedType> Constants(BoundMember root)
    {
        var list = new List<FixedType>();
        root.CollectFixedTypes(list);
        return list;
    }

    [Fact]
    public void TheConstantListWalksDepthFirstAndListsEachObjectOnce()
    {
        // Two constants of equal value but separate identity: both must be listed, so duplicates
        // are judged by object and not by value.
        var three = Bind.Int(3);
        var otherThree = Bind.Int(3);
        var tree = Bind.Panel("M", -1, three, Bind.Panel("N", -1, otherThree));
        Assert.Equal([three.fixedType, otherThree.fixedType], Constants(tree));

        var shared = Bind.Int(1);
        // The same constant hangs in the outer and the inner panel and is listed once. A constant
        // used as the root lists itself, and a panel without parameters lists nothing.
        Assert.Single(Constants(Bind.Panel("M", -1, shared, Bind.Panel("N", -1, shared))));
        Assert.Equal([three.fixedType], Constants(three));
        Assert.Empty(Constants(Bind.Panel("M")));
    }

    [Fact]
    public void SettingAKeyReplacesTheKeyConstantsAndEmptiesTheConstantLists()
    {
        var key = Bind.Int(0, isKey: true);
        var plain = Bind.Int(5);
        var keyed = Bind.Panel("M", -1, plain, Bind.Panel("N", -1, key));
        var unkeyed = Bind.Panel("O", -1, Bind.Int(2));
        // Filled first so that the later check for an empty list means something: setting a key
        // clears the collected list, which would otherwise still hold the replaced constant.
        keyed.CollectFixedTypes(keyed.recursiveFixedTypes);
        var before = key.fixedType;

        // Returns true when at least one tree holds a key, here only the first. The key's
        // FixedType is replaced by a new object, so references taken earlier go stale, while plain
        // constants stay as they are.
        Assert.True(BoundMember.SetKeyRecursively([keyed, unkeyed], 7));
        Assert.NotSame(before, key.fixedType);
        Assert.Equal(7, key.fixedType.GetValue());
        Assert.Empty(keyed.recursiveFixedTypes);
        Assert.Equal([plain.fixedType, key.fixedType], Constants(keyed));

        Assert.False(BoundMember.SetKeyRecursively([unkeyed], 1));
        // The new key may have another type than the old one: int 7 gives way to a string.
        Assert.True(BoundMember.SetKeyRecursively([keyed], "row-3"));
        Assert.Equal("row-3", key.fixedType.GetValue());
    }

    [Fact]
    public void ReadsByNameGoThroughTheAttachedDataManager()
    {
        var trio = new TrioManager(true);
        var tree = new BoundMember(typeof(ITrio).FullName!, "Third", -1, BoundMember.Constant(FixedType.Of(typeof(int), 2)));
        // Without a data manager the read gives the default of the requested type, 0f, and does
        // not throw.
        Assert.Equal(0f, tree.GetObject<float>());

        tree.dataManager = trio;
        Assert.Equal(6f, tree.GetObject<float>());
        // Parameters passed by the caller replace the stored constant: the stored 2 gives 6, the
        // passed 3 gives 9. The next line shows that the stored 2 is untouched.
        Assert.Equal(9f, tree.GetObjectWithParameters<float>([3]));
        Assert.Equal([2], tree.GetMethodParameters(null, null)!);
        Assert.True(tree.HasMethodParameters());

        // Reset drops the attached manager, so the read falls back to 0f.
        tree.Reset();
        Assert.Equal(0f, tree.GetObject<float>());
    }

    [Fact]
    public void AMemberArgumentIsReadByNameAsItsDeclaredValueType()
    {
        var trio = new TrioManager(true);
        var arg = new BoundMember(typeof(ITrio).FullName!, "First") { dataManager = trio };
        // A nested member needs its declared value type, as a full type name, to be read as an
        // argument. First then yields 1, and Third called with 1 gives 3.
        SetParameterType(arg, "System.Int32");
        var tree = new BoundMember(typeof(ITrio).FullName!, "Third", -1, arg) { dataManager = trio };
        Assert.Equal(3f, tree.GetObject<float>());
        // The result is 1, the argument of the nested Third call, and not 3, which is what Third
        // itself returns.
        Assert.Equal([1], new BoundMember("I", "Outer", -1, tree).GetMethodParameters([0], null, null)!);
    }

    /// <summary>
    /// Sets a private field through reflection, so renaming m_methodParameterType breaks this at
    /// run time and not at compile time.
    /// </summary>
    static void SetParameterType(BoundMember member, string typeName) =>
        typeof(BoundMember).GetField("m_methodParameterType", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(member, typeName);

    [Fact]
    public void AConstantOfAnotherTypeReadsAsTheDefault()
    {
        Assert.Equal(0, Bind.Text("x").GetObject<int>());
        Assert.Equal("x", Bind.Text("x").GetObject<string>());
        // A FixedType without any type or value also reads as the default, null for a string.
        Assert.Null(BoundMember.Constant(new FixedType()).GetObject<string>());
    }

    public static TheoryData<Type, object> Values => new()
    {
        { typeof(int), 42 },
        { typeof(string), "héllo" },
        { typeof(bool), true },
        { typeof(float), 2.5f },
        { typeof(Color), new Color(0.1f, 0.2f, 0.3f, 0.4f) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ConstantsComeBackFromTheirJson(Type type, object value)
    {
        var stored = FixedType.Of(type, value);
        // Only the JSON text and the type name are carried over, so the value must be rebuilt from
        // those two and cannot come from a cached holder.
        var loaded = new FixedType { jsonString = stored.jsonString, currentType = stored.currentType };
        Assert.Equal(value, loaded.GetValue());
        Assert.Equal(type.FullName, loaded.currentType);
    }

    /// <summary>
    /// Engine objects are kept by reference: the constant, its value and its bind type all return
    /// the same texture instance.
    /// </summary>
    [Fact]
    public void EngineObjectConstantsLiveInTheStageObject()
    {
        var texture = new Texture(4, 4);
        var constant = FixedType.Of(typeof(Texture), texture);
        Assert.Same(texture, constant.stageObject);
        Assert.Same(texture, constant.GetValue());
        Assert.Same(texture, constant.GetFastIBindType<TextureBindType>().textureValue);
    }

    [Fact]
    public void AskingForAnotherBindTypeClassReportsOnceAndKeepsTheNewClass()
    {
        var constant = FixedType.Of(typeof(string), "7");
        Assert.Equal("7", constant.GetFastIBindType<StringBindType>().stringValue);

        // The constant already has a string holder, so asking for an int holder replaces it. The
        // text "7" is not parsed; the new holder starts at 0. Asking again returns the same
        // holder, so the message is logged once.
        var asInt = constant.GetFastIBindType<IntBindType>();
        Assert.Same(asInt, constant.GetFastIBindType<IntBindType>());
        Assert.Equal(0, asInt.intValue);
        Assert.Single(_t.Messages(LogType.Error), "m_BindType was of type StringBindType - GetFastIBindType expected type IntBindType");
    }

    [Fact]
    public void StoringAValueOfTheWrongKindLogsAndKeepsTheOldValue()
    {
        var constant = FixedType.Of(typeof(int), 3);
        // The failure is logged as two errors instead of being thrown, and the constant keeps 3.
        constant.SetValue("three");
        Assert.Equal(3, constant.GetValue());
        Assert.Equal(2, _t.Messages(LogType.Error).Count);
    }

    [Fact]
    public void BoundMembersLoadFromContentAndCopyAsIndependentTrees()
    {
        _t.Write("Items/Row.json", $$"""
            { "components": [ { "$type": "{{typeof(ProbeBinder).FullName}}", "m_boundMembers": [
                { "m_interfaceName": "{{PanelModel.Name}}", "m_variableName": "Item", "functionGUID": 20,
                  "m_parameters": [ { "m_isBinderParameter": false, "m_isKey": true,
                    "m_fixedType": { "jsonString": "{\"intValue\":5}", "currentType": "System.Int32" } } ] } ] } ] }
            """);
        var template = Resources.Load<GameObject>("Items/Row")!;
        var probe = template.GetComponent<ProbeBinder>()!;
        var member = Assert.Single(probe.boundMembers);
        Assert.Equal((20L, "Item", true), (member.functionGUID, member.variableName, member.parameters[0].isKey));
        Assert.Equal(5, member.parameters[0].fixedType.GetFastIBindType<IntBindType>().intValue);

        var copy = EngineObject.Instantiate(template).GetComponent<ProbeBinder>()!;
        // Setting the key on the instantiated copy must not reach the template: the copy reads 9
        // while the template keeps the 5 from the JSON. Shared parameter objects would change
        // both.
        copy.SetKey(9);
        Assert.Equal(9, copy.boundMembers[0].parameters[0].fixedType.GetValue());
        Assert.Equal(5, member.parameters[0].fixedType.GetValue());
    }
}
