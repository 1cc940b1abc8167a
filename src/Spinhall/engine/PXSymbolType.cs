/*
 * Numbers the symbol kinds; PaylineTable indexes its pay rows by these values, so none may be
 * negative.
 */
namespace Spinhall.Engine;

public enum PXSymbolType
{
    /// <summary>
    /// Earns no pay row; SetType blanks the picture but keeps the previous type.
    /// </summary>
    SymbolNone = 0,
    SymbolWild = 1,
    SymbolScatter = 2,
    Symbol_3 = 3,
    Symbol_4 = 4,
    Symbol_5 = 5,
    Symbol_6 = 6,
    Symbol_7 = 7,
    Symbol_8 = 8,
    Symbol_9 = 9,
    Symbol_10 = 10,
    Symbol_11 = 11,
    Symbol_12 = 12,
    Symbol_13 = 13,
}
