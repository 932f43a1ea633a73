/*
 * Checks text conversion, naming helpers, natural sorting, reflection access, XML reading and the
 * stored form of a dictionary. The text tests are tables of inputs and expected results, including
 * inputs that give null or a default. Base and Derived supply private members and constructors for
 * the reflection tests, while StoreError and NamePair are the types read from XML and kept as
 * dictionary entries. No TestRuntime is created, but the price test changes the thread's culture
 * and has to put it back.
 */
using System.Globalization;
using System.Reflection;
using System.Xml.Serialization;
using BRASK.Common.Extensions;
using BRASK.Common.Serialization;
using BRASK.Common.Utilities;

namespace Deepbite.Game.Tests.Common;

public class TextAndReflectionTests
{
    /// <summary>
    /// Digits are upper case without padding, and a negative number shows its 32-bit two's
    /// complement, so -1 is eight Fs.
    /// </summary>
    [Theory]
    [InlineData(255, "FF")]
    [InlineData(0, "0")]
    [InlineData(-1, "FFFFFFFF")]
    public void HexStrings(int n, string expected) => Assert.Equal(expected, StringUtil.ToHexString(n));

    [Theory]
    [InlineData("Shark(Clone)", "Shark")]
    [InlineData("(Clone)Shark", "(Clone)Shark")]
    [InlineData("Shark(Clone) 2", "Shark(Clone) 2")]
    [InlineData("(Clone)", "")]
    public void CloneSuffixIsRemovedOnlyAtTheEnd(string name, string expected) => Assert.Equal(expected, StringUtil.RemoveCloneSuffix(name));

    /// <summary>
    /// A comma, a dot or the Arabic decimal sign U+066B can mark the fraction. In "1.299,00" the
    /// dot is taken as that mark, so reading ends at the comma and gives 1.299.
    /// </summary>
    [Theory]
    [InlineData("12,99 €", 12.99f)]
    [InlineData("$4.99", 4.99f)]
    [InlineData("9\u066B50 د.إ", 9.5f)]
    [InlineData("1.299,00 kr", 1.299f)]  // the first number only
    [InlineData("free", 0f)]
    [InlineData("", 0f)]
    public void PricesParseTheSameInEveryCulture(string text, float expected)
    {
        // The culture belongs to the thread, so the finally block restores it for whatever runs
        // there next, even after a failed assertion.
        var before = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in new[] { "en-US", "de-DE", "fr-FR", "ar-AE" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                Assert.Equal(expected, StringUtil.ParsePriceStringToFloat(text), 4);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Colour parts run from 0 to 255, so 51 becomes 51 / 255 = 0.2, and a missing alpha becomes 1.
    /// A wrong number of parts, an unknown enum name or an unsupported type gives null. Enums
    /// accept names and numbers.
    /// </summary>
    public static TheoryData<string, Type, object?> ObjectCases => new()
    {
        { "255,0,0", typeof(Color), new Color(1f, 0f, 0f, 1f) },
        { "0,0,255,51", typeof(Color), new Color(0f, 0f, 1f, 0.2f) },
        { "1,2", typeof(Color), null },
        { "1,2", typeof(Vector3), null },
        { "1,2.5,-3", typeof(Vector3), new Vector3(1f, 2.5f, -3f) },
        { "4,5", typeof(Vector2), new Vector2(4f, 5f) },
        { "Warning", typeof(LogType), LogType.Warning },
        { "4", typeof(LogType), LogType.Exception },
        { "Loud", typeof(LogType), null },
        { "tRuE", typeof(bool), true },
        { "yes", typeof(bool), null },
        { "42", typeof(int), 42 },
        { "4x2", typeof(int), null },
        { "1.5", typeof(float), 1.5f },
        { "text", typeof(string), "text" },
        { "1", typeof(DateTime), null },
    };

    [Theory]
    [MemberData(nameof(ObjectCases))]
    public void TextsBecomeValuesOfTheAskedType(string text, Type type, object? expected)
    {
        object? value = StringUtil.ToObjectOfType(text, type);
        // Comparing all four channels as a vector includes alpha, and Assert.IsType also fails on
        // null.
        if (expected is Color c)
        {
            var v = Assert.IsType<Color>(value);
            Assert.Equal(c.ToVector4(), v.ToVector4());
        }
        else
        {
            Assert.Equal(expected, value);
        }
    }

    [Fact]
    public void AVectorPartThatIsNotANumberIsAnError()
    {
        // With the right number of parts, an unreadable one throws, unlike a wrong count or a bad
        // int, which give null.
        Assert.Throws<FormatException>(() => StringUtil.ToObjectOfType("1,x,3", typeof(Vector3)));
    }

    /// <summary>
    /// A double space makes no empty word; camel lowers the first letter, and prefix puts m_ in
    /// front.
    /// </summary>
    [Theory]
    [InlineData("hello big  world", false, false, "HelloBigWorld")]
    [InlineData("Hello big world", true, false, "helloBigWorld")]
    [InlineData("hello world", false, true, "m_HelloWorld")]
    [InlineData("  ", false, false, "")]
    public void MixedCaseWithoutSpaces(string s, bool camel, bool prefix, string expected) =>
        Assert.Equal(expected, StringUtil.ToMixedCaseNoSpaces(s, camel, prefix));

    /// <summary>
    /// Names match by exact case, so "german" takes the same en-US fallback as an unknown language.
    /// </summary>
    [Theory]
    [InlineData("German", "de-DE")]
    [InlineData("BrazilianPortuguese", "pt-BR")]
    [InlineData("Taiwanese", "zh-TW")]
    [InlineData("german", "en-US")]
    [InlineData("Klingon", "en-US")]
    public void CultureNamesOfLanguages(string language, string expected) => Assert.Equal(expected, StringUtil.GetCultureNameByLanguage(language));

    /// <summary>
    /// 61234 ms is 1 min, 1 s and 234 ms, shown as 23 hundredths. Minutes run past 99 instead of
    /// turning into hours: 6,000,000 ms is 100 minutes.
    /// </summary>
    [Theory]
    [InlineData(61234, "01:01.23")]
    [InlineData(5000, "00:05.00")]
    [InlineData(6_000_000, "100:00.00")]
    public void RaceTimes(int ms, string expected) => Assert.Equal(expected, StringUtil.FormatMilliSecondsToRaceTimeString(ms));

    /// <summary>
    /// An underscore is not put wherever letters and digits meet: Level10Boss gets one on each side
    /// of 10, but ABC1D gets none before 1, and Rank2x4 gets only the one before 2.
    /// </summary>
    [Theory]
    [InlineData("UpperCamel", "UPPER_CAMEL")]
    [InlineData("Level10Boss", "LEVEL_10_BOSS")]
    [InlineData("ABC", "ABC")]
    [InlineData("ABC1D", "ABC1_D")]
    [InlineData("Rank2x4", "RANK_2X4")]
    [InlineData("", "")]
    public void UpperCamelToAllUpper(string input, string expected) => Assert.Equal(expected, StringUtilities.UpperCamelToAllUpper(input));

    [Theory]
    [InlineData("LEVEL_10_BOSS", "Level10Boss")]
    [InlineData("UPPER_CAMEL", "UpperCamel")]
    [InlineData("", "")]
    public void AllUpperToUpperCamel(string input, string expected) => Assert.Equal(expected, StringUtilities.AllUpperToUpperCamel(input));

    [Fact]
    public void NaturalOrderComparesNumbersByValueAndIsStable()
    {
        // Digit runs compare as numbers, so Item2 comes before Item10, where plain character order
        // would reverse them.
        Assert.Equal(new[] { "Item1", "Item2", "Item10" }, new[] { "Item10", "Item2", "Item1" }.OrderByNatural(s => s));
        // Case is ignored by default; an ordinal order would put B first.
        Assert.Equal(new[] { "a", "B", "c" }, new[] { "c", "a", "B" }.OrderByNatural(s => s));

        // The ids tell the two equal names apart: 2 before 3 shows that ties keep their input
        // order.
        var ranks = new[] { (name: "Rank10", id: 1), (name: "Rank2", id: 2), (name: "Rank2", id: 3) };
        Assert.Equal(new[] { 2, 3, 1 }, ranks.OrderByNatural(r => r.name).Select(r => r.id));
        Assert.Equal(new[] { "b", "A" }, new[] { "A", "b" }.OrderByNatural(s => s, StringComparer.Ordinal).Reverse());
    }

    /// <summary>
    /// Reflection on Derived does not return private members of a base class, so finding these
    /// means walking up to this type.
    /// </summary>
    class Base
    {
        int secret = 3;
        public int Peek() => secret;
        string Hello() => "hi";
    }

    /// <summary>
    /// Declaring a constructor with a parameter removes the implicit parameterless one, and ctorRan
    /// becomes 1 only if the initialisers run.
    /// </summary>
    sealed class Derived : Base
    {
        public Derived(int unused) { }
        public int ctorRan = 1;
    }

    [Fact]
    public void MembersByNameAreFoundUpTheBaseChain()
    {
        var d = new Derived(0);
        Assert.Equal(3, TypeUtil.GetPrivateVar<int>(d, "secret"));
        TypeUtil.SetPrivateVar(d, "secret", 9);
        Assert.Equal(9, d.Peek());
        Assert.Equal("hi", TypeUtil.CallMethod(d, "Hello"));
        Assert.Throws<InvalidCastException>(() => TypeUtil.GetPrivateVar<string>(d, "secret"));

        var field = Assert.Throws<MissingFieldException>(() => TypeUtil.GetTypeField(typeof(Derived), "nope"));
        // The walk ends at Object, so the error names that type; with recurse off it names the
        // type that was asked.
        Assert.Equal("Could not find field \"nope\" in type \"Object\"", field.Message);
        var shallow = Assert.Throws<MissingFieldException>(() => TypeUtil.GetTypeField(typeof(Derived), "secret", recurse: false));
        Assert.Equal("Could not find field \"secret\" in type \"Derived\"", shallow.Message);
        var method = Assert.Throws<MissingMethodException>(() => TypeUtil.GetTypeMethod(typeof(Derived), "Nope"));
        Assert.Equal("Could not find method \"Nope\" in type \"Object\"", method.Message);

        // The lookup climbs to base types, and returns null instead of throwing when the flags do
        // not fit, as with Public for a private field.
        Assert.NotNull(typeof(Derived).GetFieldIncludingSubclasses("secret", BindingFlags.Instance | BindingFlags.NonPublic));
        Assert.Null(typeof(Derived).GetFieldIncludingSubclasses("secret", BindingFlags.Instance | BindingFlags.Public));
    }

    [Fact]
    public void ObjectsAreMadeWithOrWithoutAConstructor()
    {
        Assert.True(typeof(Base).HasDefaultConstructor());
        Assert.True(typeof(Vector3).HasDefaultConstructor());
        Assert.False(typeof(Derived).HasDefaultConstructor());

        // With no parameterless constructor to call, the object is made without running one and
        // ctorRan stays 0. Base goes through its constructor, so its secret is 3.
        var made = Assert.IsType<Derived>(typeof(Derived).CreateObject());
        Assert.Equal(0, made.ctorRan); // no constructor or initialiser ran
        Assert.Equal(3, ReflectionExtensions.CreateObject<Base>().Peek());
    }

    /// <summary>
    /// The attribute ties the class to an element named Error; without it the serializer would
    /// expect StoreError.
    /// </summary>
    [XmlRoot("Error")]
    public sealed class StoreError
    {
        public string Code { get; set; } = "";
        public string Message { get; set; } = "";
    }

    [Fact]
    public void XmlIsReadIntoObjectsAndDocumentTypesAreRefused()
    {
        Assert.Null(XmlSerialization.Deserialize<StoreError>(""));
        Assert.Null(XmlSerialization.Deserialize<StoreError>(null));

        var e = XmlSerialization.Deserialize<StoreError>("<Error><Code>AccessDenied</Code><Message>Denied</Message></Error>");
        Assert.Equal(("AccessDenied", "Denied"), (e!.Code, e.Message));

        // Empty or null text gives null, but a document cut off in the middle is an error.
        Assert.Throws<InvalidOperationException>(() => XmlSerialization.Deserialize<StoreError>("<Error><Code>"));
        // The entity points to an external file. The read has to stop with an exception, of
        // whatever type, and not skip or resolve the entity.
        const string withEntity = "<!DOCTYPE Error [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><Error><Code>&x;</Code></Error>";
        Assert.ThrowsAny<Exception>(() => XmlSerialization.Deserialize<StoreError>(withEntity));
    }

    public sealed class NamePair : IPair<string, int>
    {
        public string Key { get; set; } = "";
        public int Value { get; set; }
    }

    [Fact]
    public void StoredDictionariesKeepTheFirstOfDuplicateKeys()
    {
        var dict = new SerializableDictionary<string, int, NamePair>();
        // The private list plays the part of loaded data: OnAfterLoad fills the dictionary from
        // it, keeps a = 1 and drops the later a = 3.
        TypeUtil.SetPrivateVar(dict, "list", new List<NamePair>
        {
            new() { Key = "a", Value = 1 }, new() { Key = "b", Value = 2 }, new() { Key = "a", Value = 3 },
        });
        dict.OnAfterLoad();
        Assert.Equal(2, dict.Count);
        Assert.Equal(1, dict["a"]);

        dict["c"] = 4;
        // The list is rebuilt from the dictionary, so the duplicate is gone and c, added after the
        // load, is included.
        dict.OnBeforeStore();
        var stored = TypeUtil.GetPrivateVar<List<NamePair>>(dict, "list")!;
        Assert.Equal(new[] { "a:1", "b:2", "c:4" }, stored.Select(p => p.Key + ":" + p.Value));
    }
}
