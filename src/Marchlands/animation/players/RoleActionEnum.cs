/*
 * Keeps a role's action names as string constants, beside a group of numeric ids held as text, and
 * tests whether a string is one of the names. The test lists the names by hand, so a new constant
 * is rejected until it is added there too.
 */
namespace Marchlands;

/// <summary>The names of a role's actions.</summary>
public static class RoleActionEnum
{
    public const string Idle = "idle";
    public const string Idle2 = "idle2";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Atk = "atk";
    public const string OnHit = "onhit";
    public const string HitFly = "hit_fly";
    public const string HitUp = "hit_up";
    public const string HitBack = "hit_back";
    public const string Dizzy = "dizzy";
    public const string Fall = "fall";
    public const string Die = "die";
    public const string Juma = "juma";
    public const string Win = "win";
    public const string Skill1 = "skill1";
    public const string Skill2 = "skill2";
    public const string Skill3 = "skill3";
    public const string Buff = "buff";
    public const string Ready = "ready";
    public const string XjcCatch = "xjc_catch";
    public const string XjcLose = "xjc_lose";
    public const string XjcWin = "xjc_win";

    // Action ids, not names.
    public const string H_Idle = "1007004";
    /// <summary>
    /// Digits in a string, as in H_Idle: the players' Play takes its action id as an int, so such a
    /// value must be parsed before it can be passed there.
    /// </summary>
    public const string H_WalkDown = "1007007";
    public const string H_WalkUp = "1007008";
    public const string H_RunDown = "1007009";
    public const string H_RunUp = "1007010";
    public const string H_Chat = "1007001";
    public const string H_Eat = "1007002";
    public const string H_Sleep = "1007012";
    public const string H_Grab = "1007003";

    /// <summary>
    /// Matches exactly and by case: "hit_fly" passes, while "HitFly" and null give false. The H_
    /// ids are not in the pattern, so "1007004" gives false as well.
    /// </summary>
    public static bool ValidAction(string? name) =>
        name is Idle or Idle2 or Walk or Run or Atk or OnHit or HitFly or HitUp or HitBack
        or Dizzy or Fall or Die or Juma or Win or Skill1 or Skill2 or Skill3 or Buff or Ready or XjcCatch or XjcLose or XjcWin;
}
