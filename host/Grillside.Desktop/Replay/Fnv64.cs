/*
 * Folds numbers, vectors, quaternions and strings into one running value; each overload ends in
 * the ulong one, so the order of calls shapes the result.
 */
using System.Numerics;

namespace Grillside.Desktop.Replay;

/// <summary>A 64-bit FNV-1a hash, fed value by value (a float by its exact bits), allocating nothing.</summary>
internal struct Fnv64()
{
    private const ulong Prime = 0x100000001B3;

    public ulong Value { get; private set; } = 0xCBF29CE484222325;

    public void Add(ulong v)
    {
        // Always eight rounds, lowest byte first, so a char feeds its zero bytes too.
        for (int i = 0; i < 8; i++)
        {
            Value = (Value ^ (byte)v) * Prime;
            v >>= 8;
        }
    }

    public void Add(float v) => Add(BitConverter.SingleToUInt32Bits(v));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    public void Add(string s)
    {
        foreach (char c in s) Add((ulong)c);
        // No char equals this end mark, so "ab" then "c" feeds different values from "a" then
        // "bc".
        Add(ulong.MaxValue);
    }
}
