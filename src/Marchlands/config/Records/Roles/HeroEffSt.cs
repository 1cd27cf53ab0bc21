namespace Marchlands;

/// <summary>A row of "heroEff": a special effect.</summary>
public sealed class HeroEffSt
{
    private string? _templateName;

    public int id { get; set; }
    public string path { get; set; }

    /// <summary>Sounds: x the sound id, y the delay in milliseconds, z the chance in percent.</summary>
    public List<Vector3_Int> sound { get; set; }

    /// <summary>The effect started when this one ends, or 0.</summary>
    public int deadChild { get; set; }

    public Vector3_Float pos { get; set; }
    public Vector3_Float angle { get; set; }
    public float delay { get; set; }

    /// <summary>Seconds of life, or 0 to stay until deleted.</summary>
    public float duration { get; set; }

    public float flyTime { get; set; }

    /// <summary>1 makes the effect a child of its owner.</summary>
    public int binding { get; set; }

    /// <summary>0 draws the effect behind the roles.</summary>
    public int upDown { get; set; }

    public string des { get; set; }
    public string bingBone { get; set; }

    /// <summary>The role node that takes the place of <see cref="pos"/>, or "0".</summary>
    public string bingActionRoleNode { get; set; }

    public int bCameraFx { get; set; }
    public string runScriptBefore { get; set; }
    public int friendOrFoe { get; set; }

    /// <summary>0 centres a skill effect on the casting troop, 1 on its hero.</summary>
    public int heroCenter { get; set; }

    /// <summary>1 mirrors the effect when its unit faces the other way.</summary>
    public int effFlip { get; set; }

    public bool CameraFx => bCameraFx == 1;

    /// <summary>The file name of <see cref="path"/>, under which the effect's template is pooled.</summary>
    public string TemplateName() => _templateName ??= Path.GetFileName(path);
}
