-- The constants that native code reads from the basic table for a match-three fight.
return {
    harmPara = 100,
    tileHarmPara = 100,
    harmExponent = 135,
    caromAddHarm = 10,
    roundRecoverRage = 10,
    pvpAddHarmRound = 12,
    pvpAddHarm = 20,
    pvpMaxTime = 300,
    atkAllWeight = 0,
    lowHpRate = 25,
    harmRate = 100,
    tileHarmRate = 33,
    critMult = 200,
    xiao3DefRoundAddRage = 10,
    xiao3DefHittedAddRage = 2,
    xiao3AttHitAddRage = 10,
    xiao3AttEmptyAddRage = 20,
    harm1 = 95,
    harm2 = 105,
    -- Pairs of a cooldown in rounds and its weight.
    attackCd = "1;20|2;50|3;30",
}
