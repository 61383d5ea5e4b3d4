namespace Vexmaw.E;

/// <summary>What a fighting unit is doing; each state has an animator key.</summary>
public enum UNITSTATE
{
    IDLE, ATTACK, ATTACK_2, ATTACK_3, GUARD, COUNT_ATTACK, DAMAGED, DEAD, TIME_OUT_DEAD, SATTACK_1, SATTACK_2, SATTACK_3,
    PREATTACK, PREATTACK2, PREATTACK3, STUN, ATTACK_4, ATTACK_5, CRITICAL_1, CRITICAL_2, JUMPUP, JUMPDOWN, SKIPACTION,
    ATTACK_6, ATTACK_7, MAX_EPLAYERSTATE,
}

/// <summary>The way a unit faces.</summary>
public enum DIRECTION { RIGHT, LEFT, MAX_EDIRECTION }

/// <summary>The state of a run.</summary>
public enum GAMESTATE
{
    MENU, READY, TUTORIAL, PLAY, PAUSED, OVER, SKIP, BOSS_APPEAR, BOSS_DEAD, JUMP, TIMEOUT, MAX_GAMESTATE,
}

/// <summary>Ids of sound effects; the sound manager itself goes by clip name.</summary>
public enum SFX
{
    GUARD, KILLYOU, GUARDON, PLAYERHIT, GUARDSUCCES, SKILLSHOTRELOAD, GUARDSUCCESS, MOONWAVE, SKILLSHOTDRAW,
    BULLETBODYSTRIKE1, JUSTGUARDARM, SKILLSHOTFIRE, GUNSHOT3, GUNSHOT1, CRPTSOUND, BULLETBODYSTRIKE2, BULLETBODYSTRIKE3,
    GUNSHOT2, PLAYERHITVOICE, SKIPATTACK, BASH1, CLOUD, FIREBALLBLOWUP, FIREBALLFIRE, FLOP, GAMESTART, GROUNDSHAKE,
    METEORDROP, QUESTPAPER, SELL, SUCESS, THUD, WHIK, MAX_SFX,
}

/// <summary>Ids of music; the sound manager itself goes by clip name.</summary>
public enum BGM { MAIN, MAX_BGM }

/// <summary>The order of the upgrade records and price lists.</summary>
public enum UPGRADE { DAMAGE, SPEED, DEFENCE, MAX_UPGRADE }

/// <summary>How a weapon is come by.</summary>
public enum UNLOCKTYPE { GOLD, IAP, ACHIEVEMENT, PACKAGE, FREE, MAX_UNLOCKTYPE }

/// <summary>What a passive skill improves.</summary>
public enum PASSIVETYPE
{
    DAMAGE, DEFENCE, CIRICALRATE, JUSTGUARD, COUNTERDAMAGE, RELOAD, SPEEDAFTERJUST, FASTSKILLMOTION, CPDOWN, SKILLDMGUP,
    SHIELD, SPEED,
}

/// <summary>The tabs of the shop.</summary>
public enum SHOP { STATS, GUN, COSTUME, MAX_SHOP }

/// <summary>The stats that gold can raise.</summary>
public enum STATSTYPE { ATK, SPD, DEF, MAX_STATSTYPE }

/// <summary>The achievement counters; a value is also the counter's row in the save file, so the order is fixed.</summary>
public enum ACHIEVEMANT
{
    PLAYCOUNT, KILLCOUNTTOTAL, GOLDEARN, UPGRADECOUNT, GUNUNLOCK, SKILLSHOT, GUARD, JUSTGUARD, KILLCOUNTA, KILLCOUNTB,
    KILLCOUNTC, KILLCOUNTD, ADVIEW, CREDIT, SUPERGUARD, MAX_ACHIVEMANT, KILLCOUNTE,
}

/// <summary>What an achievement or a daily task pays.</summary>
public enum REWARDTYPE { GOLD, GUN, COSTUME, COIN, MAX_REWARDTYPE }

/// <summary>The groups of speech-bubble lines.</summary>
public enum TT_TYPE { BATTLE_START, BATTLE, BATTLE_DIE, BATTLE_SKILLSHOT, TITLE }

/// <summary>The lines said as a battle starts.</summary>
public enum TT_BS { TEXT_TALK_BATTLE_START1, TEXT_TALK_BATTLE_START2, TEXT_TALK_BATTLE_START3, MAX_TEXT_TALK_BATTLE_START }

/// <summary>The lines said in mid-battle.</summary>
public enum TT_B { TEXT_TALK_BATTLE1, TEXT_TALK_BATTLE2, TEXT_TALK_BATTLE3, MAX_TEXT_TALK_BATTLE }

/// <summary>The lines said at death.</summary>
public enum TT_BD { TEXT_TALK_BATTLE_DIE1, TEXT_TALK_BATTLE_DIE2, MAX_TEXT_TALK_BATTLE_DIE }

/// <summary>The lines said with a skill shot.</summary>
public enum TT_BSS
{
    TEXT_TALK_BATTLE_SKILLSHOT1, TEXT_TALK_BATTLE_SKILLSHOT2, TEXT_TALK_BATTLE_SKILLSHOT3, MAX_TEXT_TALK_BATTLE_SKILLSHOT,
}

/// <summary>The lines said on the title.</summary>
public enum TT_T
{
    TEXT_TALK_TITLE1, TEXT_TALK_TITLE2, TEXT_TALK_TITLE3, TEXT_TALK_TITLE4, TEXT_TALK_TITLE5, MAX_TEXT_TALK_TITLE,
}

/// <summary>The kind of a cell on an upgrade bar.</summary>
public enum UPGRADETYPE { NORMAL, SKILL, MAX_UPGRADETYPE }

/// <summary>How a costume is come by.</summary>
public enum COSTUMETYPE { FREE, COIN, IAP, PACKAGE, MAX_COSTUMETYPE }

/// <summary>The tabs of the achievements window.</summary>
public enum ACHIEVETYPE { NORMAL, DAILY, MAX_ACHIEVETYPE }
