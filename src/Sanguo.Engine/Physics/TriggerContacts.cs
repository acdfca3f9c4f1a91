/*
 * Compares the touching pairs of this step with those remembered from earlier steps and reports
 * the differences. Step raises the stamp, FindContacts marks every pair that still touches with
 * it, and EndContacts drops the pairs left with an older stamp. Both queue notices, which Deliver
 * sends only after the contact table is final, so the order of the calls matters.
 */
using System.Runtime.InteropServices;

namespace Sanguo.Engine;

/// <summary>
/// Finds touching collider pairs with at least one trigger after every fixed step and tells the behaviours
/// of both objects when a contact begins and when it ends. Colliders of one object never pair.
/// </summary>
internal static class TriggerContacts
{
    private static readonly Dictionary<long, Contact> _contacts = new(64);
    private static readonly List<long> _ended = new(16);
    private static readonly List<Notice> _notices = new(32);
    private static Bounds[] _bounds = new Bounds[256];
    /// <summary>
    /// Only tested for equality against stamps written in this step or the one before, so wrapping
    /// round on overflow does no harm.
    /// </summary>
    private static int _stamp;

    private static readonly Action<ITriggerEnterHandler, Collider> Enter = static (h, other) => h.OnTriggerEnter(other);
    private static readonly Action<ITriggerExitHandler, Collider> Exit = static (h, other) => h.OnTriggerExit(other);

    public static int ContactCount => _contacts.Count;

    public static void Step()
    {
        _stamp++;
        FindContacts();
        EndContacts();
        Deliver();
    }

    /// <summary>
    /// Forgets contacts without sending exit notices.
    /// </summary>
    public static void Reset()
    {
        _contacts.Clear();
        _ended.Clear();
        _notices.Clear();
        _stamp = 0;
    }

    private static void FindContacts()
    {
        var colliders = PhysicsSystem.Colliders;
        int n = colliders.Count;
        if (_bounds.Length < n)
        {
            _bounds = new Bounds[n * 2];
        }

        bool anyTrigger = false;
        for (int i = 0; i < n; i++)
        {
            // Read once per collider, since the pair loop below uses each box many times; index i
            // matches the registry's index.
            _bounds[i] = colliders[i].Bounds;
            anyTrigger |= colliders[i].IsTrigger;
        }

        if (!anyTrigger)
        {
            // With no stamps renewed, EndContacts then ends every remembered contact.
            return;
        }

        for (int i = 0; i < n; i++)
        {
            var a = colliders[i];
            if (!a.IsTrigger)
            {
                continue;
            }

            // Starts at 0 rather than i + 1, because a plain collider registered before the
            // trigger is only met from the trigger's side.
            for (int j = 0; j < n; j++)
            {
                var b = colliders[j];
                // A pair of triggers is visited from its first member only.
                if (j == i || (b.IsTrigger && j < i) || b.GameObject == a.GameObject)
                {
                    continue;
                }

                if (_bounds[i].Intersects(_bounds[j]) && a.Overlaps(b))
                {
                    Touch(a, b);
                }
            }
        }
    }

    private static void Touch(Collider a, Collider b)
    {
        // The smaller id goes in the upper half, so ids 3 and 7 give the same key in either order.
        // The uint cast keeps sign bits out of the upper half.
        long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        // The reference points into the dictionary, so the stamp is written in place; nothing may
        // be added or removed while it is in use.
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, key, out bool existed);
        contact.Stamp = _stamp;
        if (!existed)
        {
            contact.A = a;
            contact.B = b;
            _notices.Add(new Notice(a, b, true));
            _notices.Add(new Notice(b, a, true));
        }
    }

    private static void EndContacts()
    {
        foreach (var pair in _contacts)
        {
            if (pair.Value.Stamp != _stamp)
            {
                _ended.Add(pair.Key);
                // The colliders come from the stored contact, so one that has left the registry
                // still takes part in the exit notices.
                _notices.Add(new Notice(pair.Value.A, pair.Value.B, false));
                _notices.Add(new Notice(pair.Value.B, pair.Value.A, false));
            }
        }

        foreach (var key in _ended)
        {
            _contacts.Remove(key);
        }

        _ended.Clear();
    }

    private static void Deliver()
    {
        // Handlers may toggle colliders; they see the contacts of this step as already settled.
        for (int i = 0; i < _notices.Count; i++)
        {
            var notice = _notices[i];
            var obj = notice.Self.GameObject;
            if (notice.Enter)
            {
                HandlerCalls.Send(obj, notice.Other, Enter);
            }
            else
            {
                HandlerCalls.Send(obj, notice.Other, Exit);
            }
        }

        _notices.Clear();
    }

    private struct Contact
    {
        public Collider A;
        public Collider B;
        public int Stamp;
    }

    private readonly record struct Notice(Collider Self, Collider Other, bool Enter);
}
