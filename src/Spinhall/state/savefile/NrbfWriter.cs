using System.Text;

namespace Spinhall.State.SaveFile;

/// <summary>One member of a class record's metadata: its name and its type as MS-NRBF describes it.</summary>
readonly record struct MemberType(string name, BinaryType type, PrimitiveType primitive = default, string? className = null, int libraryId = 0)
{
    public static MemberType Primitive(string name, PrimitiveType primitive) => new(name, BinaryType.Primitive, primitive);
    public static MemberType String(string name) => new(name, BinaryType.String);
    public static MemberType SystemClass(string name, string className) => new(name, BinaryType.SystemClass, className: className);
    public static MemberType Class(string name, string className, int libraryId) => new(name, BinaryType.Class, className: className, libraryId: libraryId);
}

/// <summary>
/// Writes MS-NRBF records and member values in little-endian order. The caller lays out the graph and chooses
/// the object ids; member values of primitive type follow their class record without a record of their own.
/// </summary>
sealed class NrbfWriter(Stream stream) : IDisposable
{
    const long LocalKind = 2L << 62;

    readonly BinaryWriter _out = new(stream, Encoding.UTF8, leaveOpen: true);

    public void Header(int rootId)
    {
        Begin(RecordType.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1); // header id
        _out.Write(1); // major version
        _out.Write(0); // minor version
    }

    public void Library(int id, string name)
    {
        Begin(RecordType.BinaryLibrary);
        _out.Write(id);
        _out.Write(name);
    }

    public void ClassWithMembersAndTypes(int id, string className, ReadOnlySpan<MemberType> members, int libraryId)
    {
        Begin(RecordType.ClassWithMembersAndTypes);
        ClassInfo(id, className, members);
        _out.Write(libraryId);
    }

    public void SystemClassWithMembersAndTypes(int id, string className, ReadOnlySpan<MemberType> members)
    {
        Begin(RecordType.SystemClassWithMembersAndTypes);
        ClassInfo(id, className, members);
    }

    /// <summary>Another object of a class whose metadata was written with <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int id, int metadataId)
    {
        Begin(RecordType.ClassWithId);
        _out.Write(id);
        _out.Write(metadataId);
    }

    /// <summary>A one-dimensional array whose elements are objects of a system class; the elements follow.</summary>
    public void SystemClassArray(int id, int length, string elementClassName)
    {
        Begin(RecordType.BinaryArray);
        _out.Write(id);
        _out.Write((byte)ArrayShape.Single);
        _out.Write(1); // rank
        _out.Write(length);
        _out.Write((byte)BinaryType.SystemClass);
        _out.Write(elementClassName);
    }

    public void StringOrNull(int id, string? value)
    {
        if (value == null)
        {
            Begin(RecordType.ObjectNull);
            return;
        }
        Begin(RecordType.BinaryObjectString);
        _out.Write(id);
        _out.Write(value);
    }

    public void Reference(int id)
    {
        Begin(RecordType.MemberReference);
        _out.Write(id);
    }

    public void End() => Begin(RecordType.MessageEnd);

    public void Boolean(bool value) => _out.Write(value);
    public void Int32(int value) => _out.Write(value);
    public void UInt32(uint value) => _out.Write(value);
    public void Single(float value) => _out.Write(value);

    /// <summary>A local date: its wall-clock ticks in the low 62 bits, the kind "local" in the high two.</summary>
    public void DateTime(DateTime value) => _out.Write(value.Ticks | LocalKind);

    public void TimeSpan(TimeSpan value) => _out.Write(value.Ticks);

    public void Dispose() => _out.Dispose();

    void Begin(RecordType type) => _out.Write((byte)type);

    void ClassInfo(int id, string className, ReadOnlySpan<MemberType> members)
    {
        _out.Write(id);
        _out.Write(className);
        _out.Write(members.Length);
        foreach (var m in members) _out.Write(m.name);
        foreach (var m in members) _out.Write((byte)m.type);
        foreach (var m in members)
        {
            switch (m.type)
            {
                case BinaryType.Primitive:
                    _out.Write((byte)m.primitive);
                    break;
                case BinaryType.SystemClass:
                    _out.Write(m.className!);
                    break;
                case BinaryType.Class:
                    _out.Write(m.className!);
                    _out.Write(m.libraryId);
                    break;
            }
        }
    }
}
