namespace Korvane.Game.Profile;

/// <summary>The settings file gives each of these names its id in the game services.</summary>
public enum eACHIEVEMENTINDEX
{
    eBABY,
    ePIECE_OF_CAKE,
    eSPEEDY,
    ePROFESSOR_OF_SPEED,
    eBENCHMARKER,
    eCAKE_OF_DRIFT,
    eLICENSE_OF_DRIFT,
    ePROFESSOR_OF_DRIFT,
    eLIKE_A_PRO,
    eRALLY_PILOT,
    eCHALLANGE_CONTENDER,
    eCHALLANGE_CHAMP,
    eFAST_LEARNER,
    eQUALIFIER,
    eELITE_MILLAGE,
    eIMPOSSIBLE_VETERAN,
    eLIKE_VOLDRANS,
    eVOLDRANS,
    eONLINE_RACER,
    eONLINE_ELITE,
    eONLINE_LEGEND,
    eFRIENDLY_FIRE,
    eFRIEND_ENEMY,
}

/// <summary>What an achievement's threshold is compared with.</summary>
public enum eACHIEVEMENTTYPE
{
    eSPEED,
    eDRIFT,
    eMETERS,
    eDONT_CRASH,

    /// <summary>The threshold's thousands are drift points and its remainder clean checkpoints: 5003 asks for both.</summary>
    eDONT_CRAHS_WITH_DRIFT,

    /// <summary>The manager has a rule of its own for it.</summary>
    eSPECIAL,
}
