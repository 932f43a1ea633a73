/// <summary>Marks an AI state's tuning field as overridable per spawn (an editor aid; nothing reads it).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AIOverridableStat : Attribute { }
