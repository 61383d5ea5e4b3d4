namespace Vexmaw.Bench;

/// <summary>Keeps a fight as busy as it gets: he never stops firing, counters what he can, and is always close to his end.</summary>
sealed class Gunner
{
    /// <summary>Full enough for the warning to cover the screen.</summary>
    const float DarkGaugeLevel = 80;
    const int FramesBetweenGuards = 100;
    const int GuardFrames = 12;

    int frame;

    /// <summary>The highest levels, with the weapon and the costume that fire fastest.</summary>
    public static void Equip()
    {
        var data = DataManager.Instance;
        data.PlayerAtkLv = data.PlayerSpeedLv = data.PlayerDefLv = DataManager.MaxStatLevel;
        var outfits = Enumerable.Range(0, data._weaponData.Count)
            .SelectMany(_ => Enumerable.Range(0, data._costumeData.Count), (weapon, costume) => (weapon, costume));
        Wear(outfits.MaxBy(outfit => (Wear(outfit)._speedUp, outfit)));

        PassiveEffect Wear((int Weapon, int Costume) outfit)
        {
            (data.PlayerEquipID, data.PlayerCostumeID) = outfit;
            PassiveManager.Instance.SetPassiveData();
            return PassiveManager.Instance.GetPassiveData();
        }
    }

    public void Act()
    {
        var (run, input) = (GameManager.Instance, Runtime.Current.Input);
        var guarding = frame++ % FramesBetweenGuards >= FramesBetweenGuards - GuardFrames;
        run._darkGauge._currentCP = DarkGaugeLevel;
        input.SetKey(Key.Z, down: !guarding);
        input.SetKey(Key.D, down: guarding);
        input.SetKey(Key.A, down: run._testPlayer.SkillBulletCount() > 0 && !Input.KeyHeld(Key.A));
    }
}
