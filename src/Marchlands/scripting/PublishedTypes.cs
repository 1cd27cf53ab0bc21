using EliminateCore.Proto;
using Kiln.Lua;
using Marchlands;

// Types that scripts may use besides those that carry [Publish] themselves.
[assembly: Publish(typeof(Vector2), typeof(Vector3), typeof(Vectors), typeof(Color), typeof(Rect))]
[assembly: Publish(typeof(EngineObject), typeof(Liveness), typeof(SceneObject), typeof(Component), typeof(Asset))]
[assembly: Publish(typeof(Texture), typeof(TextAsset), typeof(Sprite))]
[assembly: Publish(typeof(Scenes), typeof(SceneMode), typeof(Wait))]
[assembly: Publish(typeof(Tween), typeof(TweenGroup), typeof(Ease), typeof(NodeTweens))]
[assembly: Publish(typeof(TweenSequence), typeof(Camera), typeof(CutScene))]
[assembly: Publish(typeof(Clock), typeof(Screen), typeof(Input), typeof(Key), typeof(Device), typeof(DeviceFacts))]
[assembly: Publish(typeof(Preferences), typeof(Log))]
[assembly: Publish(typeof(GameStageType), typeof(LuaEventType), typeof(TimeModel))]
[assembly: Publish(typeof(Vector2_Float), typeof(Vector2_Int), typeof(Vector3_Float), typeof(Vector3_Int))]
