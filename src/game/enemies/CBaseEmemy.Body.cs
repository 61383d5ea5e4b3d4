namespace Vexmaw;

// Picks one of the six bodies, with all that belongs to it, and dresses it for the wave.
public partial class CBaseEmemy
{
    const string WeaponPart = "Weapon";
    const string HeadAuraPrefix = "fx_head_aura_";

    /// <summary>A row wears the first body whose word its name holds, or else the generic body after them.</summary>
    static readonly string[] BodyWords = ["GUARDIAN", "SWIFTER", "WITCH", "TANKER", "GOLD"];

    // Each of these is indexed by body, and ends early where the later bodies have no such thing.
    public required SceneObject[] _monsters;
    public required SceneObject[] _hpbars;
    public required SceneObject[] _stuns;
    public required SceneObject[] _spines;
    public required SceneObject[] _shadows;
    public required SceneObject[] _preAttackNoticeParticles;
    public required SceneObject[] _attackNoticeParticles;

    public int _animatorIndex;
    public SceneObject? _preAttackNoticeParticle;
    public SceneObject? _attackNoticeParticle;

    readonly List<SpriteRenderer> _weaponMesh = [];
    readonly List<SpriteRenderer> _weaponRender = [];
    SceneObject? _spine;
    SceneObject? _shadow;
    ParticleSystem? _tankerHeadAura;
    EnemyBody body = null!;

    static bool IsWeapon(string part) => part.Contains(WeaponPart, StringComparison.Ordinal) || part is "Sword" or "Shield";

    /// <summary>The amber tells and the generic body's painted shadow keep their colours while the body flashes red.</summary>
    static bool IsFlesh(SceneObject part) => !part.HiddenAtRest && part.Name != "shade";

    /// <summary>Hides them all and returns the body's own, if it has one.</summary>
    static SceneObject? Pick(SceneObject[] perBody, int kind)
    {
        foreach (var each in perBody)
            each.Active = false;
        return perBody.ElementAtOrDefault(kind);
    }

    static int KindOf(string name)
    {
        var kind = 0;
        while (kind < BodyWords.Length && !name.Contains(BodyWords[kind], StringComparison.Ordinal))
            kind++;
        return kind;
    }

    static void Dress(Rig rig, int look)
    {
        var game = GameManager.Instance;
        switch (rig.Owner.Name)
        {
            case GameManager._monster1:
                rig.Skin = game._monster1Tex[look];
                rig.Dress(GameManager._monster1_weapon, game._monster1_weaponTex[look]);
                break;
            case GameManager._monster2:
                rig.Skin = game._monster2Tex[look];
                break;
            case GameManager._monster3:
                rig.Skin = game._monster3Tex[look];
                rig.Dress(GameManager._monster3_weapon, game._monster3_weaponTex[look]);
                break;
            case GameManager._monster4:
                rig.Skin = game._monster4Tex[look];
                rig.Dress(GameManager._monster4_weapon, game._monster4_weaponTex[look]);
                rig.Dress(GameManager._monster4_shield, game._monster4_shieldTex[look]);
                break;
        }
    }

    void TakeBody(EnemyData row)
    {
        var kind = KindOf(row._name);
        var model = Pick(_monsters, kind)!;
        _hpSlider = Pick(_hpbars, kind)!.Get<EnemyHP>();
        _stunObj = Pick(_stuns, kind);
        _shadow = Pick(_shadows, kind);
        _preAttackNoticeParticle = Pick(_preAttackNoticeParticles, kind);
        _attackNoticeParticle = Pick(_attackNoticeParticles, kind);
        _spine = _spines.ElementAtOrDefault(kind);
        _animator = model.Get<Animator>();
        body = model.Get<EnemyBody>();
        if (kind == BodyWords.Length)
        {
            _animatorIndex = row._animatorIndex;
            _animator.Clips = Assets.Clips(DataManager.Instance._enemyAnimatorData[_animatorIndex]);
        }

        var (rig, look) = (model.Get<Rig>(), GameManager.Instance.GetStageTheme());
        Dress(rig, look);
        CollectParts(rig, look);
        model.Active = true;
        _shadow?.Active = true;
        _hpSlider.amount = 1;
        _hpSlider.Owner.Active = true;
        _guardEffect.Owner.LocalPosition = new Vector3(body.GuardPoint, 0);
        ShowFade(0);
    }

    void CollectParts(Rig rig, int look)
    {
        _tankerHeadAura = rig.Owner.Find($"{HeadAuraPrefix}{look + 1}")?.Get<ParticleSystem>();
        _meshRenderer.Clear();
        _weaponMesh.Clear();
        _weaponRender.Clear();
        foreach (var part in rig.Renderers)
        {
            if (IsWeapon(part.Owner.Name))
                _weaponMesh.Add(part);
            else if (IsFlesh(part.Owner))
                _meshRenderer.Add(part);
        }
        _weaponRender.AddRange(_weaponMesh);
    }

    IEnumerator<Wait> HeadAura()
    {
        while (_live && _tankerHeadAura is { } aura)
        {
            yield return Wait.Seconds(1 / aura.Emitter.Rate);
            aura.Emit(1);
        }
    }

    IEnumerator<Wait> FollowWithShadow()
    {
        while (_shadow is not null && _spine is not null)
        {
            _shadow.Position = new Vector3(_spine.Position.X, _shadow.Position.Y, 0);
            yield return Wait.EndOfFrame;
        }
    }
}
