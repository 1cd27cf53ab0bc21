namespace GameFramework.Data;

/// <summary>The world-map records in the naming of the table export tool, a dictionary per kind.</summary>
public sealed class BigMapCfgDir
{
    public Dictionary<int, castle_avatar> castle_avatarsDir { get; set; }
    public Dictionary<int, march> marchsDir { get; set; }
    public Dictionary<int, field_building> field_buildingsDir { get; set; }
    public Dictionary<int, field_monster> pvesDir { get; set; }
    public Dictionary<int, castle_info> castle_infosDir { get; set; }
    public Dictionary<int, block_info> block_idsDir { get; set; }
    public Dictionary<int, world_hud> world_hudsDir { get; set; }
    public Dictionary<int, model_info> model_infoDir { get; set; }
    public Dictionary<string, global_variables> global_variablesDir { get; set; }

    /// <summary>For whoever fills the dictionaries to call afterwards; these records need no further work.</summary>
    public void OnPostprocess()
    {
    }
}
