/*
 * Pins down the JSON form of analytics events by writing them, inspecting the text and reading it
 * back. Single events go through ToJson, FromJson and the serializer's own methods, and lists
 * through ToJson and DeserializeList. Input that cannot be written or read gives null, while a bad
 * element inside a readable list is only left out. Damaged input is made by editing the text of a
 * good event, so that each variant differs from it in one respect.
 */
using BRASK.SKR.Analytics;
using Korvan.Halcyon.AnalyticsCore;
using Newtonsoft.Json.Linq;

namespace Deepbite.Game.Tests.Sdk;

public sealed class AnalyticsEventJsonTests
{
    /// <summary>
    /// The extra 700 ms give the time a fraction that must be lost: 1700000000.7 s is written as
    /// 1700000000 and reads back as that whole second.
    /// </summary>
    static AnalyticsEvent Event(Enum id, EventType type, Dictionary<string, object?>? payload, long seconds) =>
        new(id, payload, type) { RaiseTimeUtc = Korvan.Halcyon.Core.DateTimeHelper.Epoch.AddSeconds(seconds).AddMilliseconds(700) };

    [Fact]
    public void AnEventRoundTripsWithItsIdKindPayloadAndSecondTime()
    {
        var ev = Event(AnalyticsEventID.GameStart, EventType.Event, new() { ["a"] = 1, ["f"] = 0.5f, ["s"] = "x", ["b"] = true, ["e"] = EventType.Signal, ["n"] = null }, 1700000000);
        // Custom attributes are not part of the format: the written object has just four
        // properties, and the attributes read back as null.
        ev.CustomAttributes = new() { ["dropped"] = 1 };
        string json = ev.ToJson()!;

        var o = JObject.Parse(json);
        Assert.Equal(["ID", "Type", "Payload", "RaiseTimeUtc"], o.Properties().Select(p => p.Name));
        Assert.EndsWith("|GameStart", (string)o["ID"]!);
        Assert.Equal(0, (int)o["Type"]!);
        // The payload is a string that itself holds JSON, not a nested object. Enum values go in
        // as numbers, here Signal as 1.
        Assert.Equal("""{"a":1,"f":0.5,"s":"x","b":true,"e":1,"n":null}""", (string)o["Payload"]!);
        Assert.Equal(1700000000L, (long)o["RaiseTimeUtc"]!);
        // Escaped quotes from the inner payload text are removed first; no space may be left, so
        // the output is compact.
        Assert.DoesNotContain(" ", json.Replace("\\\"", ""));

        var back = new AnalyticsEvent().FromJson(json)!;
        Assert.Equal(AnalyticsEventID.GameStart, back.ID);
        Assert.Equal(EventType.Event, back.Type);
        Assert.Equal(Korvan.Halcyon.Core.DateTimeHelper.Epoch.AddSeconds(1700000000), back.RaiseTimeUtc);
        Assert.Null(back.CustomAttributes);
        // Numbers do not keep their .NET type: int and enum values come back as long, and float as
        // double.
        Assert.Equal(new Dictionary<string, object?> { ["a"] = 1L, ["f"] = 0.5d, ["s"] = "x", ["b"] = true, ["e"] = 1L, ["n"] = null }, back.Payload);
    }

    [Fact]
    public void GameIdsAreTheirOwnEnumerationAndLateDatesSurvive()
    {
        // 4102444800 is above int.MaxValue (2147483647), so the seconds need 64 bits both ways.
        // The ID text names the enumeration as well as the member, which keeps equal numeric
        // values apart.
        var ev = Event(SKRAnalyticsEvents.GameloopStart, EventType.Signal, null, 4102444800); // 2100
        var back = AnalyticsEventSerializer.Deserialize(AnalyticsEventSerializer.Serialize(ev))!;
        Assert.Equal(SKRAnalyticsEvents.GameloopStart, back.ID);
        Assert.NotEqual<Enum>(AnalyticsEventID.PlayerInfo, back.ID!); // same value 2, other enumeration
        Assert.Equal(EventType.Signal, back.Type);
        Assert.Null(back.Payload);
        Assert.Equal(2100, back.RaiseTimeUtc.Year);
    }

    [Fact]
    public void AListSkipsElementsThatDoNotReadBack()
    {
        Assert.Equal("[]", new List<AnalyticsEvent>().ToJson());
        Assert.Empty(AnalyticsEventSerializer.DeserializeList("[]")!);
        Assert.Null(AnalyticsEventSerializer.DeserializeList("{}"));
        Assert.Null(AnalyticsEventSerializer.DeserializeList("[1,"));

        var good = Event(AnalyticsEventID.SessionStart, EventType.Signal, new() { ["k"] = "v" }, 10);
        string list = new List<AnalyticsEvent> { good, new AnalyticsEvent(), good }.ToJson()!;
        // The event without an ID is left out of the array, so two of three remain.
        Assert.Equal(2, JArray.Parse(list).Count);

        string id = AnalyticsEventSerializer.Serialize(good)!;
        string noBar = id.Replace("|SessionStart", "SessionStart");
        string noType = JObject.Parse(id).Also(o => o.Remove("Type")).ToString();
        string noTime = JObject.Parse(id).Also(o => o.Remove("RaiseTimeUtc")).ToString();
        string unknownMember = id.Replace("|SessionStart", "|NoSuchEvent");
        string unknownEnum = id.Replace("AnalyticsEventID|", "Elsewhere|");
        string payloadNotString = JObject.Parse(id).Also(o => o["Payload"] = new JObject()).ToString();
        string byNumber = id.Replace("|SessionStart", "|4");
        // Of nine elements three survive: the untouched one, the one without Type, which falls
        // back to Event, and the one whose member is given as the number 4. A missing bar, a
        // missing time, an unknown member or enumeration, a payload that is no string and a bare 7
        // each drop their element.
        var read = AnalyticsEventSerializer.DeserializeList($"[{id},{noBar},{noType},{noTime},{unknownMember},{unknownEnum},{payloadNotString},{byNumber},7]")!;

        Assert.Equal(3, read.Count);
        Assert.All(read, e => Assert.Equal(AnalyticsEventID.SessionStart, e.ID));
        Assert.Equal([EventType.Signal, EventType.Event, EventType.Signal], read.Select(e => e.Type));
        Assert.All(read, e => Assert.Equal("v", e.Payload!["k"]));
    }

    [Fact]
    public void WhatCannotBeWrittenGivesNothing()
    {
        var loop = new Dictionary<string, object?>();
        // A dictionary that contains itself has no finite JSON form, and ToJson answers with null
        // instead of throwing.
        loop["self"] = loop;
        Assert.Null(Event(AnalyticsEventID.Marketing, EventType.Event, loop, 0).ToJson());
        Assert.Null(new AnalyticsEvent().ToJson());
        Assert.Null(((List<AnalyticsEvent>?)null).ToJson());
    }
}

static class JObjectTestExtensions
{
    /// <summary>
    /// Changes the given object in place and returns it, so that an edit can be chained between
    /// Parse and ToString. Callers parse afresh each time, which keeps one edit out of the next
    /// variant.
    /// </summary>
    public static JObject Also(this JObject o, Action<JObject> change)
    {
        change(o);
        return o;
    }
}
