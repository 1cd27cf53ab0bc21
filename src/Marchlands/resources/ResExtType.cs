using Kiln.Lua;

namespace Marchlands;

/// <summary>The kind of resource that a read asks for. Scripts pass these as numbers.</summary>
[Publish]
public enum ResExtType
{
    Prefab,
    Texture,
    Matrial,
    Scriptable,
    Shader,
    LightMap,
    Text,
    Xml,
    Bytes,
    AnimationClip,
    Font,
    VideoClip,
    AudioClip,
    AudioClipOgg,
    AudioClipWav,
}
