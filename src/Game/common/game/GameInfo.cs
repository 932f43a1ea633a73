using Deepbite.Engine;

/// <summary>
/// The game's physical constants and its physics-layer table. Layer numbers come from the project's layer
/// names and are read once per runtime; a missing name is logged as an error and contributes no bit, so a
/// mask never picks up a stray layer.
/// </summary>
public static class GameInfo
{
    /// <summary>Height of the water surface.</summary>
    public const float WaterHeight = 0f;

    /// <summary>Factor on the physics gravity for the game's own ballistic motion.</summary>
    public const float GravityScale = 3f;

    static LayerTable? s_table;

    /// <summary>The physics world's current gravity times <see cref="GravityScale"/>.</summary>
    public static Vector3 Gravity => Physics.gravity * GravityScale;

    /// <summary>Index of the layer "Default".</summary>
    public static int LayerIndexDefault => Table.IndexDefault;
    /// <summary>Bit of the layer "Default".</summary>
    public static int LayerBitDefault => Table.BitDefault;
    /// <summary>Index of the layer "Player".</summary>
    public static int LayerIndexPlayer => Table.IndexPlayer;
    /// <summary>Bit of the layer "Player".</summary>
    public static int LayerBitPlayer => Table.BitPlayer;
    /// <summary>Index of the layer "Enemy".</summary>
    public static int LayerIndexEnemy => Table.IndexEnemy;
    /// <summary>Bit of the layer "Enemy".</summary>
    public static int LayerBitEnemy => Table.BitEnemy;
    /// <summary>Index of the layer "Enemy Land".</summary>
    public static int LayerIndexEnemyLand => Table.IndexEnemyLand;
    /// <summary>Bit of the layer "Enemy Land".</summary>
    public static int LayerBitEnemyLand => Table.BitEnemyLand;
    /// <summary>Index of the layer "Player Only".</summary>
    public static int LayerIndexPlayerOnly => Table.IndexPlayerOnly;
    /// <summary>Bit of the layer "Player Only".</summary>
    public static int LayerBitPlayerOnly => Table.BitPlayerOnly;
    /// <summary>Index of the layer "Spline Transitions".</summary>
    public static int LayerIndexSplineTransitions => Table.IndexSplineTransitions;
    /// <summary>Bit of the layer "Spline Transitions".</summary>
    public static int LayerBitSplineTransitions => Table.BitSplineTransitions;
    /// <summary>Index of the layer "Player Environment".</summary>
    public static int LayerIndexPlayerEnvironment => Table.IndexPlayerEnvironment;
    /// <summary>Bit of the layer "Player Environment".</summary>
    public static int LayerBitPlayerEnvironment => Table.BitPlayerEnvironment;

    /// <summary>The layers creatures that can be eaten live on: "Enemy" and "Enemy Land".</summary>
    public static int LayerBitsEdible => Table.BitsEdible;

    /// <summary>The edible layers and "Default".</summary>
    public static int LayerBitsSolid => Table.BitsSolid;

    static LayerTable Table
    {
        get
        {
            var runtime = Runtime.Current;
            var table = Volatile.Read(ref s_table);
            if (table is null || !ReferenceEquals(table.Runtime, runtime))
            {
                table = new LayerTable(runtime);
                Volatile.Write(ref s_table, table);
            }
            return table;
        }
    }

    /// <summary>Forgets the layer table so the next read builds it again from the current runtime.</summary>
    internal static void Reset() => Volatile.Write(ref s_table, null);

    sealed class LayerTable
    {
        public readonly Runtime Runtime;
        public readonly int IndexDefault, BitDefault;
        public readonly int IndexPlayer, BitPlayer;
        public readonly int IndexEnemy, BitEnemy;
        public readonly int IndexEnemyLand, BitEnemyLand;
        public readonly int IndexPlayerOnly, BitPlayerOnly;
        public readonly int IndexSplineTransitions, BitSplineTransitions;
        public readonly int IndexPlayerEnvironment, BitPlayerEnvironment;
        public readonly int BitsEdible, BitsSolid;

        public LayerTable(Runtime runtime)
        {
            Runtime = runtime;
            (IndexDefault, BitDefault) = Layer(runtime, "Default");
            (IndexPlayer, BitPlayer) = Layer(runtime, "Player");
            (IndexEnemy, BitEnemy) = Layer(runtime, "Enemy");
            (IndexEnemyLand, BitEnemyLand) = Layer(runtime, "Enemy Land");
            (IndexPlayerOnly, BitPlayerOnly) = Layer(runtime, "Player Only");
            (IndexSplineTransitions, BitSplineTransitions) = Layer(runtime, "Spline Transitions");
            (IndexPlayerEnvironment, BitPlayerEnvironment) = Layer(runtime, "Player Environment");
            BitsEdible = BitEnemy | BitEnemyLand;
            BitsSolid = BitsEdible | BitDefault;
        }

        static (int index, int bit) Layer(Runtime runtime, string name)
        {
            int index = runtime.Project.NameToLayer(name);
            if (index < 0)
            {
                runtime.Log.LogError($"GameInfo :: The layer \"{name}\" is not defined in the project; it is left out of every layer mask.");
                return (index, 0);
            }
            return (index, 1 << (index % 32));
        }
    }
}
