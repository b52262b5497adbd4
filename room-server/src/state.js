import { MapSchema, Schema, defineTypes } from '@colyseus/schema';

export const RoomState = { Waiting: 0, Starting: 1, QuestionOpen: 2, AnswerReveal: 3, GameOver: 4, RoomClosed: 5 };

export const CORRECT = 0;
export const NO_ANSWER = -1;

// The order of the keys gives the field indexes on the wire. First values belong in the constructors: a class field is never sent.

export class PlayerState extends Schema {
  constructor(profile) {
    super();
    Object.assign(this, { score: 0, currentAnswer: NO_ANSWER, isConnected: true, rematchAccepted: true }, profile);
  }
}

defineTypes(PlayerState, {
  userId: 'int32',
  score: 'int32',
  currentAnswer: 'int32',
  isConnected: 'boolean',
  username: 'string',
  avatar: 'string',
  profileItem: 'string',
  level: 'int32',
  rematchAccepted: 'boolean',
});

export class GameState extends Schema {
  constructor() {
    super();
    this.gameId = 0;
    this.players = new MapSchema();
    this.gameType = 'Mixed';
    this.questionIndex = 0;
    this.hostName = '';
    this.questionCount = 7;
    this.categoryOrder = '';
    this.questionTime = 20;
    // Last, so that a game reading a full state in order knows the question index before it hears that the question is open.
    this.currentState = RoomState.Waiting;
  }
}

defineTypes(GameState, {
  gameId: 'int32',
  currentState: 'int32',
  players: { map: PlayerState },
  gameType: 'string',
  questionIndex: 'int32',
  hostName: 'string',
  questionCount: 'int32',
  categoryOrder: 'string',
  questionTime: 'int32',
});
