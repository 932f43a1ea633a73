/*
 * Checks the bind types, small holders that carry one value behind IBindType and name the type
 * they hold. The theories build holders from data rows and go through GetValue, SetValue and
 * GetSuperType, so one test body covers many holder classes. Other tests use the typed fields and
 * GetActualValue to check null handling, copying and the JSON form. The last test covers
 * WvEventRegister, the listener list, on its own.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

public sealed class BindTypeTests
{
    /// <summary>
    /// Columns are a fresh holder, the value it must start with and the type it must report. Two
    /// defaults differ from the C# default of their type: a colour starts as 1, 1, 1, 1 and a
    /// string starts empty, not null. NullBindType is the one row without a type.
    /// </summary>
    public static TheoryData<IBindType, object?, Type?> NewBindTypes => new()
    {
        { new BoolBindType(), false, typeof(bool) },
        { new ColorBindType(), new Color(1f, 1f, 1f, 1f), typeof(Color) },
        { new FloatBindType(), 0f, typeof(float) },
        { new IntBindType(), 0, typeof(int) },
        { new StringBindType(), "", typeof(string) },
        { new TextureBindType(), null, typeof(Texture) },
        { new StageObjectBindType(), null, typeof(EngineObject) },
        { new StageTransformBindType(), null, typeof(Transform) },
        { new OnEnableTimerBindType(), null, typeof(OnEnabledTimer) },
        { new WvEventRegisterBindType(), null, typeof(WvEventRegister) },
        { new WvVoidBindType(), null, typeof(WvVoid) },
        { new NullBindType(), null, null },
    };

    [Theory]
    [MemberData(nameof(NewBindTypes))]
    public void ANewBindTypeHoldsItsDefaultAndNamesItsType(IBindType bind, object? value, Type? type)
    {
        Assert.Equal(value, bind.GetValue());
        Assert.Equal(type, bind.GetSuperType().type);
        // A holder without a type reports an empty type string, not null.
        Assert.Equal(type is null ? "" : type.FullName, bind.GetSuperType().typeString);
    }

    /// <summary>
    /// Columns are a holder, the value offered and the exact exception expected. No numeric
    /// conversion takes place: an int holder refuses 3f and a float holder refuses the double 2.0.
    /// Null fails with ArgumentNullException for the bool and colour holders, whose values are
    /// structs.
    /// </summary>
    public static TheoryData<IBindType, object?, Type> RejectedValues => new()
    {
        { new BoolBindType { boolValue = true }, 1, typeof(InvalidCastException) },
        { new BoolBindType { boolValue = true }, null, typeof(ArgumentNullException) },
        { new IntBindType { intValue = 3 }, 3f, typeof(InvalidCastException) },
        { new FloatBindType { floatValue = 2f }, 2.0, typeof(InvalidCastException) },
        { new ColorBindType(), null, typeof(ArgumentNullException) },
        { new StringBindType { stringValue = "kept" }, 5, typeof(InvalidCastException) },
        { new TextureBindType { textureValue = new Texture(1, 1) }, "not a texture", typeof(InvalidCastException) },
        { new StageTransformBindType(), new Texture(1, 1), typeof(InvalidCastException) },
    };

    [Theory]
    [MemberData(nameof(RejectedValues))]
    public void AValueOfTheWrongKindFailsAndKeepsTheHeldOne(IBindType bind, object? value, Type error)
    {
        // Read before the failing call, so the last assertion shows that SetValue changed nothing.
        // Rows such as intValue = 3 start away from the default, which would also expose a holder
        // that reset itself.
        var before = bind.GetValue();
        Assert.Throws(error, () => bind.SetValue(value));
        Assert.Equal(before, bind.GetValue());
    }

    [Fact]
    public void ReferenceHoldersTakeNull()
    {
        var text = new StringBindType();
        text.SetValue(null);
        Assert.Null(text.stringValue);
        var tex = new TextureBindType { textureValue = new Texture(1, 1) };
        tex.SetValue(null);
        Assert.Null(tex.GetActualValue());
    }

    [Theory]
    [InlineData(typeof(WvVoidBindType))]
    [InlineData(typeof(WvEventRegisterBindType))]
    [InlineData(typeof(NullBindType))]
    public void EmptyHoldersIgnoreWhatTheyAreGiven(Type type)
    {
        var bind = (IBindType)Activator.CreateInstance(type)!;
        // The value offered is a real WvEventRegister, so even the holder named for that type must
        // drop it and still return null, without throwing.
        bind.SetValue(new WvEventRegister());
        Assert.Null(bind.GetValue());
    }

    [Fact]
    public void AValueHolderHandsOutCopies()
    {
        var bind = new ColorBindType();
        var copy = (Color)bind.GetValue()!;
        // Color is a struct, so unboxing gives a local copy, and setting its r to 0 leaves the
        // holder's r at 1.
        copy.r = 0f;
        Assert.Equal(1f, bind.colorValue.r);
    }

    /// <summary>
    /// Type names are switched off, so the JSON holds intValue and nothing else. The super type is
    /// therefore not read from the text: the loaded holder must return the same shared instance
    /// that SuperType.Create&lt;int&gt;() gives.
    /// </summary>
    [Theory]
    [InlineData("""{"intValue":5}""")]
    public void TheStoredFormIsTheValueFieldAlone(string json)
    {
        var options = new EngineJsonOptions { Indented = false, TypeNames = false };
        Assert.Equal(json, EngineJson.Serialize(new IntBindType { intValue = 5 }, options));
        var back = EngineJson.Deserialize<IntBindType>(json, options)!;
        Assert.Equal(5, back.GetActualValue());
        Assert.Same(SuperType.Create<int>(), back.GetSuperType());
    }

    [Fact]
    public void EventRegisterCallsListenersInOrderAndRemovesTheLastEqualOne()
    {
        var calls = new List<string>();
        UIEvent a = () => calls.Add("a"), b = () => calls.Add("b");
        var register = new WvEventRegister();
        // Invoking an empty register must neither throw nor record a call.
        register.Invoke();
        register.AddEvent(a);
        register.AddEvent(b);
        register.AddEvent(a);
        // The listeners are a, b, a at this point. Removing a takes out the last one, leaving a,
        // b; removing the first would leave b, a.
        register.RemoveEvent(a);
        register.Invoke();
        Assert.Equal(["a", "b"], calls);
    }
}
