namespace Vexmaw;

// The keys, the held attack and the hard press.
public sealed partial class UnitPlayer
{
    const float HardPressForce = 6f;

    /// <summary>Null on a screen that cannot feel pressure.</summary>
    public ITouchPressure? _touchPressure = PlatformServices.Current.TouchPressure;

    /// <summary>A press that the lesson blocked has no release either.</summary>
    bool _guardKeyHeld;

    /// <summary>The shield button, which may be held before a guard is wanted.</summary>
    public PointerArea? _guardButton;

    /// <summary>A guard held since a moment that took no press (in the air, or before the lesson wanted one) counts as one.</summary>
    public void TakeHeldGuard()
    {
        if (_isShieldClick)
            return;
        if (Input.KeyHeld(Key.D))
        {
            _guardKeyHeld = true;
            OnUnitGuard();
        }
        else if (_guardButton is { IsPressed: true })
        {
            OnUnitGuard();
        }
    }

    protected override void Update()
    {
        if (Pressed(Key.A, UIManager.ETUTOBLOCK_SKILL))
            OnUnitAttackA();
        else if (Pressed(Key.Z, UIManager.ETUTOBLOCK_ATTACK))
            _isAttackBtnHold = true;

        if (Pressed(Key.D, UIManager.ETUTOBLOCK_SHIELD))
        {
            _guardKeyHeld = true;
            OnUnitGuard();
        }
        else if (_guardKeyHeld && Input.KeyUp(Key.D))
        {
            _guardKeyHeld = false;
            OnUnitGuardRelease();
        }

        if (_isAttackBtnHold && !_isShieldClick)
            OnUnitAttack();
    }

    protected override void LateUpdate()
    {
        if (_touchPressure is not { } screen || !IsPressedHard(screen))
            return;
        screen.Vibrate();
        OnSkillAttack();
    }

    /// <summary>The engine lets go of keys and buttons by itself, but the attack key's hold outlives the key.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            _isAttackBtnHold = false;
    }

    static bool Pressed(Key key, int lessonBit) => Input.KeyDown(key) && !Game.TutorialBlocks(lessonBit);

    static bool IsPressedHard(ITouchPressure screen)
    {
        try
        {
            for (var touch = 0; touch < screen.TouchCount; touch++)
            {
                if (screen.ForceOf(touch) >= HardPressForce)
                    return true;
            }
        }
        catch (InvalidOperationException error)
        {
            Log.Error("caught " + error);
        }
        return false;
    }
}
