/*
 * Carries out the events that the attack clips send, in three ways. A blow goes straight to the
 * game through Strike; a missile is made by Launch, or by a method of its own where it starts
 * differently, and flies off through Gogo; a prop such as the squares, bombs, beams or bats is
 * switched on by one event and off by a later one. Missiles are held back once the boss is dead or
 * the run is over. PutAwayAttacks hides the props whose closing event a death has cut off.
 */
namespace Vexmaw;

// The blows and missiles that the attack clips call for.
public sealed partial class EnemyBoss
{
    const float FlightTimePerUnit = 0.2f;
    /// <summary>
    /// Greater is slower: at 0.5 against 0.2 the great fireball takes two and a half times as long
    /// over the same distance.
    /// </summary>
    const float GreatFireballTimePerUnit = 0.5f;
    const float GreatFireballScale = 2f;

    public required Animator _boss2AttackAnim;
    public required Animator _boss2MagicSquareAnim;
    public required SceneObject[] _boss2MagicSquare;
    public required SceneObject _boss3Root;
    public required SceneObject _boss3Bomb;
    public required SceneObject[] _boss3Bombs;
    public required Animator _boss3BombAnim;
    public required ParticleSystem _bombDamageEffect;
    public required SceneObject _bossLeftHand;
    public required SceneObject _bossRightHand;
    public required ParticleSystem _boss4Attack3Effect;
    public required ParticleSystem _boss4Attack4Effect;
    public required SceneObject _bosslazerLong;
    public required SceneObject _bosslazerShort;
    public required Animator _batAttack;

    /// <summary>
    /// Asked before a missile is made, so an event that arrives after the boss's death or the end
    /// of the run leaves nothing behind in the scene.
    /// </summary>
    bool MayLaunch => _live && Game.gameState != E.GAMESTATE.OVER;

    public void EventBoss1Attack() => Launch(Game._mobSkillWindKnife, _bossHead, static knife => knife._isWindKnife = true);

    public void EventBoss2Attack1Start() => _boss2AttackAnim.SetTrigger("Attack1");
    public void EventBoss2Attack2Start() => _boss2AttackAnim.SetTrigger("Attack2");
    public void EventBoss2Attack3Start() => _boss2AttackAnim.SetTrigger("Attack3");
    public void EventBoss2AttackMagicSquare1Start() => DrawMagicSquares("Boss2@Attack1");
    public void EventBoss2AttackMagicSquare2Start() => DrawMagicSquares("Boss2@Attack2");
    public void EventBoss2AttackMagicSquare3Start() => DrawMagicSquares("Boss2@Attack3");
    public void EventBoss2AttackMagicSquareEnd() => _boss2MagicSquareAnim.Owner.Active = false;
    /// <summary>
    /// The number is an index from 0 to 2 in the order of "square0" to "square2", and is looked up
    /// even when nothing may be launched.
    /// </summary>
    public void EventBoss2Attack(int n) => Launch(Game._mobSkillFireball, _boss2MagicSquare[n]);

    /// <summary>From the first square it is a great, slow fireball.</summary>
    public void EventBoss2Attack3(int n)
    {
        if (n != 0)
            EventBoss2Attack(n);
        else
            Launch(Game._mobSkillFireball, _boss2MagicSquare[0], Enlarge, GreatFireballTimePerUnit);

        static void Enlarge(FireballAttack ball) => ball.Owner.Scaled(GreatFireballScale);
    }

    /// <summary>
    /// The squares have an animator apart from the figure's, so both have to be told that the
    /// attack is over.
    /// </summary>
    public void EventBoss2AttackEnd()
    {
        EventBoss2AttackMagicSquareEnd();
        _animator.SetTrigger("AttackEnd");
    }

    public void EventBoss3Attack1() => Strike();

    /// <summary>Each of the scythes starts from a place of its own.</summary>
    public void EventBoss3Attack(int n)
    {
        // Launch is not used here, as it would start the scythe from a source object, so the same
        // check is repeated before the sound and the scythe.
        if (!MayLaunch)
            return;
        PlaySound(n is 0 or 2 ? "SFX_bash_sickle1" : "SFX_bash_sickle2");
        var scythe = Game._mobSkillDeadScythe[n]();
        scythe._isDeathScythe = true;
        // The scythe keeps the x and y it was made with and takes only its depth from Lethe.
        Send(scythe, scythe.Owner.Position with { Z = _boss3Root.Position.Z }, FlightTimePerUnit);
    }

    public void EventBoss3AttackBomb()
    {
        PlaySound("SFX_darkstone_attack");
        PlaySound("SFX_condemn");
        _boss3Bomb.Active = true;
        // Each bomb was switched off singly when it last burst, so showing the parent alone would
        // not bring them back.
        foreach (var bomb in _boss3Bombs)
            bomb.Active = true;
        _boss3BombAnim.Play("Bomb");
    }

    public void EventBoss3AttackBomb1End() => Burst(_boss3Bombs[0]);
    public void EventBoss3AttackBomb2End() => Burst(_boss3Bombs[1]);

    /// <summary>
    /// The bombs have done their damage one by one in Burst; this only plays the blast, which hangs
    /// from the root and so outlasts the hidden bombs.
    /// </summary>
    public void EventBoss3AttackBombEnd()
    {
        _bombDamageEffect.Play();
        _boss3Bomb.Active = false;
    }

    public void EventBoss4Fireball(int n)
    {
        // A number other than 0, 1 or 2 gives null, fails the pattern and launches nothing.
        if (n switch { 0 => _bossHead, 1 => _bossLeftHand, 2 => _bossRightHand, _ => null } is { } source)
            Launch(Game._mobSkillDarkball, source, static ball => ball._isDarkball = true);
    }

    public void EventBoss4BezierFireball()
    {
        if (!MayLaunch)
            return;
        // Instantiate already places this ball, so it bypasses Send, but the attack value must
        // still be set before Gogo.
        var ball = Game._mobSkillDarkballBezier.Instantiate(_bossHead.Position);
        ball._attack = _attack;
        ball.Gogo(FlightTimePerUnit);
    }

    public void EventBoss4Attack1() => Strike();
    public void EventBoss4Attack2() => Strike();
    public void EventBoss4Attack3() => Strike();
    public void EventBoss4Attack4() => Strike();
    public void EventBoss4Attack3Effect() => SplitStone(_boss4Attack3Effect);
    public void EventBoss4Attack4Effect() => SplitStone(_boss4Attack4Effect);

    public void EventLastBossAttack1() => Cleave(splitsGround: true);
    public void EventLastBossAttack2() => Strike();

    public void EventLastBossAttack3()
    {
        Game.LazerHitEffect();
        Strike();
        _bosslazerShort.Active = true;
    }

    public void EventLastBossAttack4PreMotion() => PlaySound("SFX_darkstone_attack");

    public void EventLastBossAttack4()
    {
        PlaySound("SFX_explosion_002");
        _bosslazerLong.Active = true;
        Game.LazerHitEffect();
        // The long beam scales the boss's attack by a setting, which is why it does not go through
        // Strike.
        Game.TestEnemyAttack(_attack * Settings._energybeamDmgMult);
    }

    public void EventLastBossLazerOff() => _bosslazerLong.Active = _bosslazerShort.Active = false;
    /// <summary>
    /// The clip passes text, and the match minds case: "On" splits the ground, "Off" does not.
    /// </summary>
    public void EventLastBossAttack5(string groundEffect) => Cleave(groundEffect.Contains("On"));
    public void EventLastBossAttack6(string groundEffect) => Cleave(groundEffect.Contains("On"));

    public void EventLastBossAttack7()
    {
        PlaySound("SFX_batstorm");
        _batAttack.Owner.Active = true;
        _batAttack.SetTrigger("Bat");
    }

    public void EventLastBossAttack7Effect()
    {
        Game.BatHitEffect();
        Strike();
    }

    public void EventLastBossAttack7EffectEnd() => _batAttack.Owner.Active = false;

    /// <summary>A death cuts an attack off before the event that would have cleared it away.</summary>
    void PutAwayAttacks()
    {
        // These events only hide things, so they do no harm when their attack was not under way.
        EventBoss2AttackMagicSquareEnd();
        EventLastBossLazerOff();
        EventLastBossAttack7EffectEnd();
        // EventBoss3AttackBombEnd is not called for this, because it would also play the blast.
        _boss3Bomb.Active = false;
    }

    void Strike() => Game.TestEnemyAttack(_attack);

    void Cleave(bool splitsGround)
    {
        Strike();
        if (splitsGround)
            EventBoss4Attack4Effect();
    }

    /// <summary>
    /// The template runs only after the check, and prepare runs before Send, so flags and size are
    /// set when the missile starts. The source's position is read at that moment, so a missile
    /// leaves from where a moving hand then is.
    /// </summary>
    void Launch(
        Func<FireballAttack> template, SceneObject source, Action<FireballAttack>? prepare = null,
        float timePerUnit = FlightTimePerUnit)
    {
        if (!MayLaunch)
            return;
        var missile = template();
        prepare?.Invoke(missile);
        Send(missile, source.Position, timePerUnit);
    }

    void Send(FireballAttack missile, Vector3 from, float timePerUnit)
    {
        Scenes.Add(missile.Owner).Position = from;
        missile._attack = _attack;
        // Comes last, when the missile is in the scene, at its starting place and carrying its
        // damage.
        missile.Gogo(timePerUnit);
    }

    void DrawMagicSquares(string clip)
    {
        PlaySound("SFX_magic_grow_up");
        _boss2MagicSquareAnim.Owner.Active = true;
        _boss2MagicSquareAnim.Play(clip);
    }

    /// <summary>
    /// The damage is the game's own bomb damage and does not depend on the boss's attack value.
    /// </summary>
    static void Burst(SceneObject bomb)
    {
        PlaySound("SFX_fireball_blowup");
        bomb.Active = false;
        Game.PlayerBombDamage();
    }

    static void SplitStone(ParticleSystem crystals)
    {
        Game.Boss4AttackCameraShake();
        PlaySound("SFX_stone_split");
        crystals.Play();
    }
}
