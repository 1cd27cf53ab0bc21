namespace GameFramework.SpriteAnim;

// The three passes of a frame, in their order. All are hot paths.
public partial class AnimSpriteCreator
{
    private const float FrameSeconds = 1f / FRAME_PER_SECOND;

    private readonly List<Action?> completionCallbacks = [];

    /// <summary>Chooses the clip and the mirroring of each sprite whose direction or action has changed.</summary>
    public void RefreshDirection()
    {
        for (int i = 0; i < GOTSpritePool.Count; i++)
        {
            SpriteVisitor sprite = GOTSpritePool[i];
            ref Particle particle = ref particlePool[i];
            if (sprite.animSequence.IsAlive() && !FollowSequence(sprite, ref particle))
                continue;
            int index = frameController!.GetDirectionIndex(sprite.rotation);
            if (index == sprite.dircet && !sprite.changeAction)
                continue;

            // An action that has no clips leaves the one before running.
            if (ClipsOf(sprite.SpriteName, sprite.action) is not { } clips)
                continue;
            AnimInfoData clip = clips[frameController.GetFlipIndex(index)];
            (sprite.dircet, sprite.flip, sprite.changeAction) = (index, frameController.CheckFlip(index), false);
            sprite.startLifetime = clip.duration + (allLifeTime - clip.labelLifeTime);
            particle.RemainingLifetime = sprite.startLifetime - sprite.animationPhase;
            float size = sprite.spriteSize * offest;
            particle.Size = new Vector3(sprite.flip ? -size : size, size, 1f);
        }
    }

    /// <summary>Moves the sprites, and then tells those whose moves have ended.</summary>
    public void RefreshPositions()
    {
        float seconds = Clock.Delta;
        for (int i = 0; i < GOTSpritePool.Count; i++)
        {
            SpriteVisitor sprite = GOTSpritePool[i];
            if (sprite.moveAction.ActionId != SpriteMoveAction.NoMove)
            {
                sprite.position += seconds * sprite.moveAction.SpeedMove;
                sprite.moveAction.time -= seconds;
                if (sprite.moveAction.time <= 0f)
                {
                    completionCallbacks.Add(sprite.moveAction.CompletionHandler);
                    sprite.moveAction = SpriteMoveAction.null_action;
                }
            }

            if (sprite.animSequence.IsAlive() && sprite.trans.IsAlive())
                sprite.position = sprite.trans.Position;
            particlePool[i].Position = sprite.position + sprite.offset;
        }

        // Only now, since a handler may add or remove sprites.
        foreach (Action? handler in completionCallbacks)
            Log.Guard(handler);
        completionCallbacks.Clear();
    }

    /// <summary>Advances the frames and hands the particles to the emitter.</summary>
    public void RefreshLifeTime()
    {
        float seconds = Clock.Delta;
        for (int i = 0; i < GOTSpritePool.Count; i++)
        {
            SpriteVisitor sprite = GOTSpritePool[i];

            // Every direction of an action is as long as its first.
            if (ClipsOf(sprite.SpriteName, sprite.action) is { } clips)
                sprite.LoopLength = clips[0].duration;
            float remaining = particlePool[i].RemainingLifetime - (seconds * sprite.speed);
            sprite.animationPhase = sprite.startLifetime - remaining;
            if (sprite.animationPhase > sprite.LoopLength - FrameSeconds)
                (remaining, sprite.animationPhase) = (sprite.startLifetime, 0f);
            sprite.particle.RemainingLifetime = particlePool[i].RemainingLifetime = remaining;
        }

        HandOver();
    }

    // False while the sequencer hides the sprite.
    private static bool FollowSequence(AnimSprite sprite, ref Particle particle)
    {
        if (sprite.trans.IsAlive())
            sprite.rotation = sprite.trans.Forward;
        SPRITE_ACTION_ENUM action = sprite.animSequence!.now_anmiationType;
        bool shown = action != SPRITE_ACTION_ENUM.UN_VISIBLE;
        particle.Color = shown ? Color.White : Color.Clear;
        if (shown && action != sprite.action)
            (sprite.action, sprite.changeAction) = (action, true);
        return shown;
    }
}
