/*
 * Switches the notice badges on and off in pairs, giving both the same value. CheckNoti runs when
 * the coins change, and CheckAchieve and CheckDAchieve when the achievement controller reports.
 * TitleManager.Start subscribes all three and OnDestroy removes them.
 */
namespace Vexmaw;

// Each notice has two badges: one on the title's button and one on the tab of the panel that it opens.
public sealed partial class TitleManager
{
    public required SceneObject _showNoti;
    public required SceneObject _showNotiOnAchieve;
    public required SceneObject _showNotiDAchive;
    public required SceneObject _showNotiOnDAchieve;
    public required SceneObject _showNotiWeapon;
    public required SceneObject _showNotiOnWeapon;
    public required SceneObject _SHOWNotiStats;
    public required SceneObject _showNotiOnStats;
    public required SceneObject _showNotiCostume;
    public required SceneObject _showNotiOnCostume;

    public void CheckNoti()
    {
        _showNotiWeapon.Active = _showNotiOnWeapon.Active = Data._GunNotiState;
        _SHOWNotiStats.Active = _showNotiOnStats.Active = Data._StatsNotiState;
        _shopController.SetWeaponDeem();
        // Packages count here, while Start leaves them out; from the first coin change on, this
        // answer replaces the one given on entry.
        CheckCostumeNotice(countPackages: true);
    }

    public void CheckAchieve(bool state) => _showNoti.Active = _showNotiOnAchieve.Active = state;

    public void CheckDAchieve(bool state) => _showNotiDAchive.Active = _showNotiOnDAchieve.Active = state;

    void CheckCostumeNotice(bool countPackages) =>
        _showNotiCostume.Active = _showNotiOnCostume.Active = Data.CanBuyACostume(countPackages);
}
