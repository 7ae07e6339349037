namespace Tavren;

/// <summary>The sound effects; each member's name is also the address of its object template.</summary>
public enum SoundId
{
    None = 0,
    Pf_Sfx_Block_Insert = 1,
    Pf_Sfx_Button_Sound = 2,
    Pf_Sfx_Show_Ui = 3,
    Pf_Sfx_Success_Macthing = 4,
    Pf_Sfx_Show_Block = 5,
}
