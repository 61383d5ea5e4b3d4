namespace Vexmaw;

public sealed partial class TitleManager
{
    const int CheatGold = 123456;
    const int CheatCoins = 100;

    public required ParticleSystem _showMorvelCheats;

#if DEBUG
    public static bool CheatsEnabled => true;
#else
    public static bool CheatsEnabled => false;
#endif

    public void OnMorvel()
    {
        if (!CheatsEnabled)
            return;
        Data.PlayerAtkLv = Data.PlayerDefLv = Data.PlayerSpeedLv = 0;
        Data._aCoin = UtilFuncs.SaturatingAdd(Data._aCoin, CheatCoins);
    }

    public void MorvelGetCoin()
    {
        if (!CheatsEnabled)
            return;
        Data._coin = UtilFuncs.SaturatingAdd(Data._coin, CheatGold);
        AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.PLAYCOUNT, 1);
        _showMorvelCheats.Play();
        Data._aCoin = UtilFuncs.SaturatingAdd(Data._aCoin, CheatCoins);
    }
}
