namespace Spinhall.State.SaveFile;

// The codes of the MS-NRBF format that our writer uses, with their values in the format.

enum RecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    BinaryArray = 7,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
}

enum BinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
}

enum PrimitiveType : byte
{
    Boolean = 1,
    Int32 = 8,
    Single = 11,
    TimeSpan = 12,
    DateTime = 13,
    UInt32 = 15,
}

enum ArrayShape : byte
{
    Single = 0,
}
