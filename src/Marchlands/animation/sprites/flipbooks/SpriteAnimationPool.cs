/*
 * Files an atlas's sprites by animation and frame number, and lends out renderers to show them.
 * GetSpriteAnimationPool keeps one pool per atlas in a static map; the constructor reads the
 * atlas, and FileSprites fills the two lookup tables. SpriteAnimationManager then calls Spawn to
 * get a flipbook, PlayAnimation to show a frame, and Recycle when the flipbook is over, which can
 * free its renderer for a later Spawn.
 */
using System.Globalization;

namespace GameFramework.SpriteAnim;

/// <summary>The flipbooks of one atlas, whose sprites are named "animation-number", and the renderers that are free.</summary>
public sealed class SpriteAnimationPool
{
    private const int UsualFrames = 10;
    private const int FrameTableCapacity = 16;

    private static readonly Dictionary<string, SpriteAnimationPool> m_map = new(StringComparer.Ordinal);

    /// <summary>
    /// Keyed by animation name, then by frame number. It stays empty, as m_frames does, when the
    /// atlas yields no sprites, and Spawn then returns null.
    /// </summary>
    private Dictionary<string, Dictionary<int, Sprite>> m_nameHash = [];
    private readonly List<SpriteAnimation> m_list = [];
    private readonly SceneObject m_parent;
    private readonly int m_capacity;
    /// <summary>
    /// The highest number of each animation. With sprites 1 to 8 it is 8, and the manager shows 1
    /// to 7 before it wraps or ends.
    /// </summary>
    private Dictionary<string, int> m_frames = [];
    private readonly string m_altas;

    /// <param name="capacity">How many free renderers are kept; 0 keeps all.</param>
    public SpriteAnimationPool(string atlas, SpriteAnimationManager manager, int capacity)
    {
        (m_altas, m_capacity) = (atlas, capacity);
        m_parent = new SceneObject(atlas, manager.RootNodeTrans);
        SpriteResourceManager.Read(this, atlas, FileSprites);
    }

    /// <summary>The pool of an atlas, made on first use.</summary>
    public static SpriteAnimationPool GetSpriteAnimationPool(string atlas, SpriteAnimationManager manager, int capacity)
    {
        // The manager and the capacity count only in the call that makes the pool; later calls for
        // the same atlas get it as it is.
        if (!m_map.TryGetValue(atlas, out SpriteAnimationPool? pool))
            m_map[atlas] = pool = new SpriteAnimationPool(atlas, manager, capacity);
        return pool;
    }

    public static void DestroyAllPools()
    {
        foreach (SpriteAnimationPool pool in m_map.Values)
            pool.m_parent.OrNull()?.Destroy();
        m_map.Clear();
    }

    /// <summary>A flipbook at a place under the pool's object; null when the atlas has no such animation.</summary>
    public SpriteAnimation? Spawn(string anim, float x, float y, float z, int loop)
    {
        if (!m_frames.TryGetValue(anim, out int frames))
            return null;
        SpriteAnimation animation;
        if (m_list.Count == 0)
        {
            animation = new SpriteAnimation(
                new SceneObject(anim, m_parent).Add<SpriteRenderer>(), m_altas, anim, loop, this, frames);
        }
        else
        {
            // Taken from the end, so that nothing in the list has to shift.
            animation = m_list[^1];
            m_list.RemoveAt(m_list.Count - 1);
            animation.Renderer.Enabled = true;
            animation.Reset(animation.Renderer, m_altas, anim, loop, this, frames);
        }

        animation.Renderer.Node.LocalPosition = new Vector3(x, y, z);
        return animation;
    }

    public void Recycle(SpriteAnimation animation)
    {
        // With a capacity of 2, a third free renderer is destroyed instead of kept.
        if (m_capacity > 0 && m_list.Count >= m_capacity)
        {
            animation.Renderer.Node.Destroy();
            return;
        }

        (animation.Renderer.Enabled, animation.Renderer.Sprite) = (false, null);
        // A flipbook must come back only once per Spawn: listed twice, it would be handed to two
        // callers. The manager takes it off its own list, which prevents that.
        m_list.Add(animation);
    }

    /// <summary>Shows one frame. False, and the renderer keeps its sprite, when the atlas lacks that frame.</summary>
    public bool PlayAnimation(SpriteRenderer renderer, string anim, int frame)
    {
        if (!m_nameHash.TryGetValue(anim, out var sprites) || !sprites.TryGetValue(frame, out Sprite? sprite))
            return false;
        renderer.Sprite = sprite;
        return true;
    }

    private void FileSprites(Sprite[] sprites)
    {
        // Just a starting capacity: 45 sprites give 4 and fewer than 10 give 0, and the tables
        // grow as needed.
        m_nameHash = new(sprites.Length / UsualFrames, StringComparer.Ordinal);
        m_frames = new(sprites.Length / UsualFrames, StringComparer.Ordinal);
        foreach (Sprite sprite in sprites)
        {
            int dash = sprite.Name.LastIndexOf('-');
            string tail = sprite.Name[(dash + 1)..];
            // Without a dash the tail is the whole name, so a sprite called 7 would parse; the
            // dash test keeps it out. The last dash counts: run-left-3 is frame 3 of run-left.
            if (dash < 0 || !int.TryParse(tail, CultureInfo.InvariantCulture, out int number))
            {
                Log.Info(tail);
                continue;
            }

            string anim = sprite.Name[..dash];
            if (!m_nameHash.TryGetValue(anim, out var frames))
                m_nameHash[anim] = frames = new Dictionary<int, Sprite>(FrameTableCapacity);
            // A repeated number replaces the earlier sprite.
            frames[number] = sprite;
            // Taking the maximum makes the order of the sprites irrelevant.
            m_frames[anim] = Math.Max(number, m_frames.GetValueOrDefault(anim));
        }
    }
}
