namespace Marchlands;

public sealed partial class WorldGoPool
{
    /// <summary>Scene objects parked under tags. Parking moves an object away; it stays active, under its parent.</summary>
    public sealed class PoolBuffer : IMemoryPoolInterface
    {
        public string Name = "";

        /// <summary>The parent of everything that the buffer hands out.</summary>
        public SceneObject? RootTrans;

        public BufferConfig Config;

        private List<BufferItem> _items = [];
        private float _lastLoopCheckTime;
        private float _sumReqTimes;
        private float _catchReqTimes;

        public int BufferSize => _items.Count;

        /// <summary>The share of requests that found a parked object.</summary>
        public float HitRate => _sumReqTimes == 0 ? 0 : _catchReqTimes / _sumReqTimes;

        public void Init()
        {
            _items = [];
            Config = BufferConfig.Default;
            _lastLoopCheckTime = _sumReqTimes = _catchReqTimes = 0;
        }

        public void Reset()
        {
            Name = "";
            RootTrans.OrNull()?.Destroy();
            RootTrans = null;
            for (int i = _items.Count - 1; i >= 0; i--)
                Discard(i);
        }

        /// <summary>The object parked last under a tag, or null. The caller places it.</summary>
        public SceneObject? GetItem(string tag)
        {
            _sumReqTimes++;
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Tag != tag)
                    continue;

                var parked = item.RefTrans;
                item.RefTrans = null;
                Discard(i);

                // It may have been destroyed with its parent.
                if (parked.IsAlive())
                {
                    _catchReqTimes++;
                    return parked;
                }
            }

            return null;
        }

        public void RecoverItem(string tag, SceneObject? trans)
        {
            if (!trans.IsAlive())
                return;

            trans.Position = Config.RecoverWorldPos;
            var item = MemoryPoolMgr.Instance.GetPoolBufferItem();
            (item.RefTrans, item.Tag, item.LastActiveTime) = (trans, tag, (float)Clock.Time);
            _items.Add(item);
        }

        /// <summary>Destroys a batch of the objects that have been idle for too long, if a check is due.</summary>
        public void LoopCheck()
        {
            float now = (float)Clock.Time;
            if (_items.Count == 0 || now - _lastLoopCheckTime < Config.LoopCheckCdTime)
                return;

            _lastLoopCheckTime = now;
            for (int i = _items.Count - 1, disposed = 0; i >= 0 && disposed <= Config.PerFrameDisposeCountMax; i--)
            {
                if (now - _items[i].LastActiveTime > Config.InactiveTimeMax)
                {
                    Discard(i);
                    disposed++;
                }
            }
        }

        private void Discard(int index)
        {
            var item = _items[index];
            _items.RemoveAt(index);
            MemoryPoolMgr.Instance.RecoverItem(item);
        }

        /// <summary>One parked object.</summary>
        public sealed class BufferItem : IMemoryPoolInterface
        {
            public SceneObject? RefTrans;
            public string Tag = "";

            /// <summary>The game time at which it was parked.</summary>
            public float LastActiveTime;

            public void Init()
            {
            }

            /// <summary>Destroys the object, if the item still holds it.</summary>
            public void Reset()
            {
                RefTrans.OrNull()?.Destroy();
                (RefTrans, Tag, LastActiveTime) = (null, "", 0);
            }
        }
    }
}
