/*
 * Prepares a running animation scene for the tests derived from it. The constructor writes
 * pictures, sheets, effect templates, tables and a script, builds them into bundles, then starts
 * the resources, the scripts and the managers in that order. A component in the scene passes each
 * frame's time to the model timers and the effects, so a test moves everything on by stepping the
 * engine.
 */
namespace Marchlands.Tests;

/// <summary>Real bundles with a row or two of each kind, and the managers that the game loop ticks.</summary>
public abstract class AnimationTest : ContentTest
{
    protected const TimeModel Model = TimeModel.Hero;

    // The rows of "heroEff".
    protected const int Lasting = 501, Mortal = 502, Delayed = 503, OnHead = 504;
    /// <summary>
    /// These must match the ids in effects.csv's neighbour heroEff.csv below. Mortal lasts 1 second
    /// and names Lasting as its deadChild, Delayed waits 0.5, and Brief has a duration of 3 against
    /// the 1.5 in its template. Lost points at a path for which no file is written.
    /// </summary>
    protected const int Loose = 505, OnCamera = 506, Brief = 507, Lost = 508;

    protected AnimationTest()
    {
        // Some references lead nowhere and the build must still accept them: heroEff 508 names
        // Effect/Absent, and actionFrame 5 names a clip that Role/Sheet lacks. The sheet also
        // lists run_1 before run_0, so its line order is not the order of the numbers.
        Source.WritePng("Role/Picture.png")
            .Write("Role/Skin.material.json", """{ "texture": "Role/Picture" }""")
            .Write("Role/Sheet.txt", SheetText(
                "256x256", "run_1;64;0;64;128;0.25;0;0;0;0;0", "run_0;0;0;64;128;0.25;0;0;0;0;0",
                "sit_0;128;0;32;32;0.5;0.5;0;0;0;0", "lie_0;0;128;32;32;0.5;0.5;0;0;0;0"))
            .Write("Role/Sizeless.txt", SheetText("0x0", "run_0;0;0;8;8;0;0;0;0;0;0"))
            .Write("Effect/Glow.template.json", """{ "ParticleEmitter": { "loop": true, "rate": 60, "sortingOrder": 7 } }""")
            .Write("Effect/Brief.template.json", """{ "SpEffectComp": { "ThisEffectSec": 1.5 } }""")
            .Write("Effect/Puff.template.json", """{ "ParticleEmitter": { "loop": true, "burst": 1, "sortingLayer": "3" } }""")
            .Write("Tables/effects.csv", "id,path,xOffset,yOffset\n12,Effect/Puff,1,2\n")
            .Write("Tables/actionModel.csv", "id,picName\n1,wave\n2,bow\n3,none\n")
            .Write("Tables/actionSkeleton.csv", """
                id,picName,shake,actionSp
                1,wave,"{{1,100},{0,200},{2,400}}","{{501,0},{502,1}}"
                2,none,,
                """)
            .Write("Tables/actionFrame.csv", """
                id,time,tpsheetPath,tpsheetClipName,tpsheetScale,scale,tpMaterialPath,actionSp,picName,num,xNum,yNum
                1,1,Role/Sheet,run,1,1,Role/Skin,,wave,4,2,2
                2,1,Role/Sheet,sit,1,1,Role/Skin,"{{501,0},{502,1}}",absent,4,2,2
                3,1,Role/Sheet,lie,1,1,Role/Skin,,,,,
                4,0,Role/Sizeless,run,0,1,Role/Skin,,,,,
                5,1,Role/Sheet,absent,1,1,Role/Skin,,,,,
                """)
            .Write("Tables/heroEff.csv", """
                id,path,deadChild,pos,angle,delay,duration,binding,bingActionRoleNode,bCameraFx
                501,Effect/Glow,,,,,,1,0,
                502,Effect/Glow,501,,,,1,1,0,
                503,Effect/Glow,,,,0.5,,1,0,
                504,Effect/Glow,,"{9,9,9}","{0,0,30}",,,1,nodeHead,
                505,Effect/Glow,,"{0,0,2}",,,,0,0,
                506,Effect/Glow,,"{1,1,1}",,,,1,0,1
                507,Effect/Brief,,,,,3,1,0,
                508,Effect/Absent,,,,,1,1,0,
                """)
            .Write("Lua/GameStart.lua", """
                function GameInit() end
                local basic = { slgSoldierArrayAtkPos = "1,2;;3,4", slgSoldierArrayDefPos = "5,6" }
                function GetBasicConfig(key) return basic[key] end
                function GetEffectConifg(id) return id == "1" and { path = "Effect/Glow", times = 2.5 } or nil end
                """);
        // All sources must be written by now, because this call builds them; a file added later is
        // not in the bundles.
        StartResources();
        LuaMgr.Instance.Init();
        TimeScaleMgr.CreateInstance();
        ModelTimerMgr.CreateInstance();
        // Added after the managers are created, since its tick uses their instances.
        new SceneObject("loop").Add<Loop>();

        // A play takes a step of the last frame's length at once.
        Step(1, 0f);
    }

    protected static SpEffectMgr Effects => SpEffectMgr.Instance;

    public static string SheetText(string size, params string[] frames) =>
        string.Join("\r\n", [.. Enumerable.Repeat("#", 9), ":texture=sheet.png", ":size=" + size, "", "", "", .. frames]);

    /// <summary>
    /// Expects every live effect to have a config row; one without would throw here.
    /// </summary>
    protected static int CountOf(int rowId) => Effects.Effects.Count(effect => effect.Config!.id == rowId);

    protected static void SetScale(float scale, TimeModel model = Model) => TimeScaleMgr.Instance.ChangeScale(model, scale);

    protected static void RunLua(string source) => LuaMgr.Instance.GetLuaEnv()!.DoString(source);

    protected static T? Lua<T>(string expression) => LuaMgr.Instance.GetLuaEnv()!.Evaluate<T>("return " + expression);

    /// <summary>Steps in eighths of a second, which add up without rounding.</summary>
    protected void Eighths(int count) => Step(count, 0.125f);

    private sealed class Loop : Component
    {
        protected override void Tick()
        {
            // Timers advance before effects, both by the same frame time.
            ModelTimerMgr.Instance.UpTimer(Clock.Delta);
            Effects.OnUpdate(Clock.Delta);
        }
    }
}
