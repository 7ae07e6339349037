/// <summary>Block shape kinds; the first digit of a name is its cell count, the second a variant.</summary>
public enum BlockType
{
    NONE = 0,
    BLOCK_1 = 1,
    BLOCK_2_1 = 2,
    BLOCK_2_2 = 3,
    BLOCK_3_1 = 4,
    BLOCK_3_2 = 5,
    BLOCK_3_3 = 6,
    BLOCK_4_1 = 7,
    BLOCK_4_2 = 8,
    BLOCK_4_3 = 9,
    BLOCK_4_4 = 10,
    BLOCK_4_5 = 11,
    BLOCK_4_6 = 12,
    BLOCK_4_7 = 13,
    BLOCK_4_8 = 14,
    BLOCK_4_9 = 15,
    BLOCK_4_10 = 16,
    BLOCK_4_11 = 17,
    BLOCK_4_12 = 18,
    BLOCK_4_13 = 19,
}
