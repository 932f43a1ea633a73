namespace BRASK.SKR.Systems
{
    /// <summary>Developer adjustments of a shark's rank and level, looked for on the rank system by the rank debug screen.</summary>
    public interface ISharkRankProgressSystemDebug
    {
        /// <summary>One rank up.</summary>
        void RankUp(int sharkId);

        /// <summary>One rank down.</summary>
        void RankDown(int sharkId);

        /// <summary>One upgrade level up.</summary>
        void LevelUp(int sharkId);

        /// <summary>One upgrade level down.</summary>
        void LevelDown(int sharkId);
    }
}
